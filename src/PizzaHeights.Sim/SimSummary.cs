namespace PizzaHeights.Sim;

/// <summary>What a simulated run printed at its end: the pace, the money, the pizzas and every station.</summary>
public sealed record SimSummary(
    double GameSeconds,
    double WallSeconds,
    double GameToWallRatio,
    string Bot,
    double Coins,
    double CoinsEarned,
    double PizzasCooked,
    double PizzasSold,
    int Purchases,
    double? FirstUpgradeSecond,
    IReadOnlyList<FloorPurchase> FloorsBought,
    TowerState Tower);
