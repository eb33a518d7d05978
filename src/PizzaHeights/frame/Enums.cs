namespace PizzaHeights.Frame;

/// <summary>Holder of the enumerations shared across the game.</summary>
public static class Enums
{
    public enum ShopItemType
    {
        TimeBreak = 0,
        Buff = 1,
    }
}
