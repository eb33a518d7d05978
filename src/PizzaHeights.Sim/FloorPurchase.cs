namespace PizzaHeights.Sim;

/// <summary>When a floor was bought: floor 2 is the first one for sale.</summary>
public sealed record FloorPurchase(int Floor, double GameSecond);
