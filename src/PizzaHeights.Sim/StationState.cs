namespace PizzaHeights.Sim;

/// <summary>The elevator or the sales department as it stands.</summary>
public sealed record StationState(int Level, double Stock, double UpgradePrice);
