namespace PizzaHeights.Sim;

/// <summary>A bought kitchen floor as it stands (floors numbered from 1).</summary>
public sealed record FloorState(int Floor, int Level, int Chefs, double Stock, double UpgradePrice);
