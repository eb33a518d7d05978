namespace PizzaHeights.Production;

/// <summary>How many levels one press of a panel's upgrade button buys.</summary>
public enum BuyAmount
{
    One,
    Ten,

    /// <summary>As many levels as the coins pay for.</summary>
    Max,
}
