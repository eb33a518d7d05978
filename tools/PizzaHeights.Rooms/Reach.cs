namespace PizzaHeights.Rooms;

/// <summary>One type's reach into another room's type, named as the compiler names them.</summary>
public readonly record struct Reach(string From, string To);
