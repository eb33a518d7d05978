namespace PizzaHeights.Desktop.StandIns;

/// <summary>The local player's best score on each leaderboard, and when it was posted.</summary>
public sealed record LocalScores(Dictionary<string, LocalScore> Best);
