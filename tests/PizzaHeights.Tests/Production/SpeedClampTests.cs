/*
 * Checks that each station's speed stays between its lower and upper bound, whatever base speed it
 * is given. The test writes the base while the game starts, reads the resulting speed, buys one
 * level and reads it again. Small helpers choose the field, growth, bound and walking factor by
 * station name.
 */
using PizzaHeights.Production;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Production;

public class SpeedClampTests
{
    /// <summary>
    /// The rows reach a bound in two ways: by a base outside the range, or by a modest base grown
    /// over hundreds of levels.
    /// </summary>
    [Theory]
    [InlineData("kitchen", 0.2f, 1, 1f)]
    [InlineData("kitchen", 50f, 1, 7f)]
    [InlineData("kitchen", 1f, 400, 7f)]
    [InlineData("elevator", 0.5f, 1, 1f)]
    [InlineData("elevator", 40f, 1, 15f)]
    [InlineData("elevator", 2f, 500, 15f)]
    [InlineData("sales", 0.5f, 1, 1f)]
    [InlineData("sales", 40f, 1, 7f)]
    [InlineData("sales", 2f, 500, 7f)]
    public void Speeds_stay_within_their_bounds_after_a_start_and_after_an_upgrade_whatever_the_authored_base(string station, float authored, int level, float expected)
    {
        using var host = Chain.StartFrom(record => StationFigures.SaveLevel(record, station, level), _ => Author(station, authored));
        Assert.Equal(expected, StationFigures.Of(station).Speed);

        Game.Wallet.AddCoin(StationFigures.Of(station).Price);
        StationFigures.Upgrade(station);

        Assert.Equal(level + 1, StationFigures.LevelOf(station));
        // From the lower bound a kitchen goes from 1 to 1.005; at 7 the growth is cut off and it
        // stays at 7.
        Assert.Equal(MathF.Min(expected * Growth(station), Fastest(station)), StationFigures.Of(station).Speed);
        // The workers must receive the bounded speed too, not just the station.
        Assert.Equal(StationFigures.Of(station).Speed * WalkFactor(station), WorkerSpeed(station));
    }

    private static void Author(string station, float speed)
    {
        switch (station)
        {
            case "kitchen":
                Chain.Floor(0).moveSpeed = speed;
                break;
            case "elevator":
                Chain.Cabin.elevatorSpeed = speed;
                break;
            default:
                Chain.Sales.deliverySpeed = speed;
                break;
        }
    }

    private static float Growth(string station) => station == "elevator" ? Chain.Cabin.speedMultp : 1.005f;

    private static float Fastest(string station) => station == "elevator" ? 15f : 7f;

    /// <summary>
    /// Chefs and delivery men walk at a multiple of the station's speed, while the cabin moves at
    /// exactly its own.
    /// </summary>
    private static float WalkFactor(string station) => station switch
    {
        "kitchen" => Chef.SpeedFactor,
        "elevator" => 1f,
        _ => Delivery.SpeedFactor,
    };

    private static float WorkerSpeed(string station) => station switch
    {
        "kitchen" => Chain.Floor(0).chefList[0].speed,
        "elevator" => Chain.Cabin.elevatorSpeed,
        _ => Chain.Man(0).speed,
    };
}
