namespace PizzaHeights.Platform.Services;

/// <summary>One leaderboard or achievement as the game-services console knows it: its identifier and what the player reads.</summary>
public sealed record ServiceEntry(string Id, string Title, string Description);
