namespace PizzaHeights.Desktop.StandIns;

/// <summary>The unlocked achievements, each with the date it was first unlocked.</summary>
public sealed record LocalUnlocks(Dictionary<string, string> Unlocked);
