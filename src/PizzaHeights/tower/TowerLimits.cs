namespace PizzaHeights.Tower;

/// <summary>
/// How tall a tower can grow. Each floor costs <see cref="TowerManager.FloorPriceGrowth"/> times the one
/// below; once a price passes the largest double it is infinite and no wallet can pay it, so the floor
/// after the last finitely priced one is the highest a player can ever see offered.
/// </summary>
public static class TowerLimits
{
    /// <summary>The most floors of a tower, the locked one on top included (208 with a first price of 25000 and ×30 a floor).</summary>
    public static readonly int MostKitchens = CountKitchens();

    private static int CountKitchens()
    {
        // The same products, in the same order, as the tower makes when it adds floor after floor.
        var price = TowerManager.FirstFloorPrice;
        var lastPricedFloor = 1;
        while (double.IsFinite(price * TowerManager.FloorPriceGrowth))
        {
            price *= TowerManager.FloorPriceGrowth;
            lastPricedFloor++;
        }

        // Floors 0 .. lastPricedFloor bought, and the floor above it, which no coins can buy, on sale.
        return lastPricedFloor + 2;
    }
}
