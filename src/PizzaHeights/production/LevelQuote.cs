namespace PizzaHeights.Production;

/// <summary>
/// What a purchase of levels would be now: how many levels, their prices added up, and whether the coins
/// pay every one of them. A purchase of as many as the coins pay that cannot pay even one quotes the next
/// level, unaffordable.
/// </summary>
public readonly record struct LevelQuote(int Levels, double Price, bool Affordable);
