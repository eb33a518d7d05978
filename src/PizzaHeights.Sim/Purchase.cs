namespace PizzaHeights.Sim;

/// <summary>One thing on sale: what it is, for which floor (numbered from 1; 0 for the elevator and the sales department), at what price.</summary>
public readonly record struct Purchase(PurchaseKind Kind, int Floor, double Price);
