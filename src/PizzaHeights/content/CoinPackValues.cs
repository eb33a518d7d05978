namespace PizzaHeights.Content;

/// <summary>One authored coin pack: <see cref="Hour"/> hours of the tower's production, paid at once for <see cref="Price"/> gems.</summary>
public sealed record CoinPackValues(int Hour, int Price)
{
    internal void Check(ContentCheck check, string field)
    {
        check.InRange(field + ".hour", Hour, 1, ShopItemValues.MostTimelapseHours);
        check.InRange(field + ".price", Price, 1, int.MaxValue);
    }
}
