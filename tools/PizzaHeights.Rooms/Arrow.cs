namespace PizzaHeights.Rooms;

/// <summary>Some type of one room reaches a type of another: names it, calls it, derives from it.</summary>
public readonly record struct Arrow(Room From, Room To);
