namespace PizzaHeights.Platform.Services;

/// <summary>The leaderboard and the achievements configured for the game, in the order their screens list them.</summary>
public sealed record ServicesCatalogue(ServiceEntry Leaderboard, IReadOnlyList<ServiceEntry> Achievements);
