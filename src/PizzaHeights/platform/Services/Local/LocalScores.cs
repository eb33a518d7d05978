namespace PizzaHeights.Platform.Services.Local;

/// <summary>The local player's best score on each leaderboard, and when it was posted.</summary>
public sealed record LocalScores(Dictionary<string, LocalScore> Best);
