namespace PizzaHeights.Presentation;

/// <summary>What a priced control asks the wallet for.</summary>
public enum Currency
{
    Coins,
    Gems,
    ResearchPoints,
}
