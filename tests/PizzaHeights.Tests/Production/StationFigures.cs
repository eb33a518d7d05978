/*
 * Maps a station name to the live objects reached through Chain, so that one test body can read,
 * upgrade or seed the kitchen of floor 0, the elevator or the sales department. Of copies the
 * current figures into a record that a later upgrade leaves unchanged, and AssertClose compares
 * two such records. Of throws on an unknown name, while the other three switches treat it as
 * sales.
 */
using PizzaHeights.Persistence;

namespace PizzaHeights.Tests.Production;

/// <summary>The figures a level gives one station, and how the saved game holds that station's level.</summary>
public sealed record StationFigures(double Yield, float Speed, double Price, int Workers)
{
    /// <summary>
    /// The elevator's worker count is the constant 1, so comparing Workers cannot fail for it.
    /// </summary>
    public static StationFigures Of(string station) => station switch
    {
        "kitchen" => new(Chain.Floor(0).perPizza, Chain.Floor(0).moveSpeed, Chain.Floor(0).price, Chain.Floor(0).chef),
        "elevator" => new(Chain.Cabin.maxCapacity, Chain.Cabin.elevatorSpeed, Chain.Cabin.upgradePrice, 1),
        "sales" => new(Chain.Sales.deliveryCapacity, Chain.Sales.deliverySpeed, Chain.Sales.upgradePrice, Chain.Sales.totalDelivery),
        _ => throw new ArgumentOutOfRangeException(nameof(station), station, null),
    };

    public static int LevelOf(string station) => station switch
    {
        "kitchen" => Chain.Floor(0).Level,
        "elevator" => Chain.Cabin.Level,
        _ => Chain.Sales.Level,
    };

    public static void Upgrade(string station)
    {
        Action upgrade = station switch
        {
            "kitchen" => Chain.Floor(0).Upgrade,
            "elevator" => Chain.Cabin.Upgrade,
            _ => Chain.Sales.Upgrade,
        };
        upgrade();
    }

    public static void SaveLevel(PlayerData record, string station, int level)
    {
        switch (station)
        {
            case "kitchen":
                // The list is replaced by a single entry, so the record then holds a level for
                // floor 0 only.
                record.KitchensLevels = [level];
                break;
            case "elevator":
                record.ElevatorLevel = level;
                break;
            default:
                record.SalesDepLevel = level;
                break;
        }
    }

    /// <summary>Equal but for the rounding of single-precision powers against repeated products.</summary>
    public void AssertClose(StationFigures other)
    {
        // Dividing makes the tolerance relative: at a price of 1,000,000 a gap of just under 5
        // still passes.
        Assert.Equal(1, other.Yield / Yield, 5);
        Assert.Equal(1, other.Speed / Speed, 5);
        Assert.Equal(1, other.Price / Price, 5);
        Assert.Equal(Workers, other.Workers);
    }
}
