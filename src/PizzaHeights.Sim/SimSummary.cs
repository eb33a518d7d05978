namespace PizzaHeights.Sim;

/// <summary>What a simulated run printed at its end: the pace, the money, the pizzas, every station and the long game.</summary>
/// <param name="Sessions">The session player's "MINUTES/HOURS", or null for play without a break.</param>
public sealed record SimSummary(
    double GameSeconds,
    double WallSeconds,
    double GameToWallRatio,
    string Bot,
    string? Sessions,
    double ClockDays,
    double Coins,
    double CoinsEarned,
    double PizzasCooked,
    double PizzasSold,
    int Purchases,
    double? FirstUpgradeSecond,
    IReadOnlyList<FloorPurchase> FloorsBought,
    TowerState Tower,
    LongGameFigures LongGame);
