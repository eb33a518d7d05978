/*
 * Checks the cabin's trips between the floors and the sales department, its load indicators and
 * its upgrades. Most tests start from a prepared record, idle the chefs so that the counters hold
 * known stocks, and let CabinTrip ride along and report the stops and the largest load. The
 * upgrade tests work on the cabin directly and compare its figures from before and after.
 */
using PizzaHeights.Persistence;
using PizzaHeights.Scene;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Production;

public class ElevatorTests
{
    /// <summary>
    /// The load at which the level 1 cabin is full; the stocks in the trip table are chosen around
    /// it.
    /// </summary>
    private const double Capacity = 30;
    private const int S = CabinTrip.SalesStop;

    /// <summary>
    /// In the third row 10 + 20 fills the cabin at floor 1, so floor 2 keeps its 5 and is not
    /// visited. In the fourth row 10 + 5 + 3 = 18 never fills it, so it goes to the top.
    /// </summary>
    public static TheoryData<double[], double, double[], int[]> Trips => new()
    {
        // Stocks of floors 0, 1, 2; the load taken down; what the floors keep; the stops made.
        { [30, 10, 5], 30, [0, 10, 5], [0, S] },
        { [50, 10, 5], 30, [20, 10, 5], [0, S] },
        { [10, 20, 5], 30, [0, 0, 5], [0, 1, S] },
        { [10, 5, 3], 18, [0, 0, 0], [0, 1, 2, S] },
        { [0, 0, 0], 0, [0, 0, 0], [0, 1, 2, S] },
    };

    [Theory]
    [MemberData(nameof(Trips))]
    public void The_cabin_empties_counters_until_it_is_full_or_has_served_the_top_floor(double[] stocks, double load, double[] kept, int[] stops)
    {
        using var host = Chain.StartFrom(record => ThreeFloors(record, stocks));
        Chain.IdleChefs();

        var trip = CabinTrip.Ride(host);

        Assert.Equal(stops, trip.Stops);
        Assert.Equal(load, trip.MostCarried);
        Assert.Equal(kept, Enumerable.Range(0, 3).Select(floor => Chain.Floor(floor).totalPizzaAmount).ToArray());
    }

    [Fact]
    public void With_one_bought_floor_the_cabin_shuttles_between_floor_0_and_the_sales_department_loading_every_time()
    {
        using var host = Game.Running();

        // Three unloads make three full rounds, enough to show that the cabin keeps returning to
        // floor 0.
        var trip = CabinTrip.Ride(host, unloads: 3);

        Assert.Equal([0, S, 0, S, 0, S], trip.Stops);
        Assert.True(trip.MostCarried > 0, "The cabin never carried the chef's batches down.");
    }

    [Fact]
    public void A_floor_bought_while_the_cabin_rises_is_served_on_the_same_trip()
    {
        using var host = Chain.StartFrom(record => ThreeFloors(record, [0, 0, 0]));
        Chain.IdleChefs();
        Game.Wallet.AddCoin(Chain.Tower.newFloorPrice);

        Chain.Tower.BuyKitchen();
        // The other counters are empty, so the cabin cannot fill up early and a load of 7 can come
        // only from the new floor.
        Chain.Floor(3).totalPizzaAmount = 7;
        var trip = CabinTrip.Ride(host);

        Assert.Equal([0, 1, 2, 3, S], trip.Stops);
        Assert.Equal(7, trip.MostCarried);
    }

    /// <summary>
    /// With a capacity of 30, a load of 10 shows the first indicator only, and 15 is already enough
    /// for the second.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(Capacity / 3, true, false)]
    [InlineData(Capacity / 2, true, true)]
    [InlineData(Capacity, true, true)]
    public void The_load_indicators_show_any_load_and_a_half_full_cabin(double load, bool first, bool second)
    {
        using var host = Chain.StartFrom(record => record.KitchensPizzaCount = [load]);
        Chain.IdleChefs();

        // The cabin has taken floor 0's stock by the time the start is done, so the indicators can
        // be read at once.
        Assert.Equal(load, Chain.Cabin.totalPizzaAmount);
        Assert.Equal(first, host.World.Find("TowerFront/Elevator/Load0")!.ActiveSelf);
        Assert.Equal(second, host.World.Find("TowerFront/Elevator/Load1")!.ActiveSelf);
    }

    /// <summary>
    /// The load of 15 shows both indicators. Lowering it to 10 and redrawing does not hide the
    /// second one, although 10 alone would not show it; unloading hides both.
    /// </summary>
    [Fact]
    public void The_second_indicator_stays_shown_until_the_cabin_is_emptied()
    {
        using var host = Chain.StartFrom(record => ThreeFloors(record, [Capacity / 2, 0, 0]));
        Chain.IdleChefs();
        Chain.Cabin.totalPizzaAmount = Capacity / 3;
        Chain.Cabin.PizzaImages();
        Assert.True(host.World.Find("TowerFront/Elevator/Load1")!.ActiveSelf);

        CabinTrip.Ride(host);

        Assert.False(host.World.Find("TowerFront/Elevator/Load0")!.ActiveSelf);
        Assert.False(host.World.Find("TowerFront/Elevator/Load1")!.ActiveSelf);
    }

    [Fact]
    public void Upgrading_from_9_to_10_with_exactly_the_price_pays_2_gems_plays_both_sounds_and_raises_the_bonus()
    {
        using var host = Chain.StartFrom(record => record.ElevatorLevel = 9);
        var cabin = Chain.Cabin;
        // Taken before the upgrade, which overwrites both figures.
        var (capacity, speed) = (cabin.maxCapacity, cabin.elevatorSpeed);
        Game.Wallet.AddCoin(cabin.upgradePrice);

        cabin.Upgrade();

        Assert.Equal(10, cabin.Level);
        Assert.Equal(0, Game.Wallet.GetCoin());
        Assert.Equal(2, Game.Wallet.Gem());
        Assert.Equal([SoundNames.Milestone, SoundNames.Upgrade], host.Audio.Audible);
        // Reaching level 10 multiplies twice, by the milestone bonus and by the ordinary level
        // factor. The tolerance scales with the capacity.
        Assert.Equal(capacity * cabin.milestoneCapacityBonus * cabin.multiply, cabin.maxCapacity, 1e-9 * capacity);
        Assert.Equal(speed * cabin.milestoneSpeedBonus * cabin.speedMultp, cabin.elevatorSpeed, 1e-5f);
        Assert.Equal(10, host.Saved().ElevatorLevel);
        Assert.Equal("25", host.Text("Canvas/Panels/ElevatorPanel/TargetLevel"));
    }

    [Fact]
    public void A_level_bought_on_the_elevator_is_raised_on_its_channel()
    {
        using var host = Game.Running();
        var heard = new List<int>();
        PizzaHeights.Frame.ActionContainer.ElevatorUpgradeAction.Add(heard.Add);
        Game.Wallet.AddCoin(Chain.Cabin.upgradePrice);

        Chain.Cabin.Upgrade();
        Chain.Cabin.MissionInvoke();

        // Upgrade raises the new level 2 once, and MissionInvoke raises the same level again
        // without another purchase.
        Assert.Equal([2, 2], heard);
    }

    private static void ThreeFloors(PlayerData record, double[] stocks)
    {
        // The count includes the floor still on sale, so three stocks need a count of 4.
        record.KitchenCount = stocks.Length + 1;
        record.KitchensLevels = [.. stocks.Select(_ => 1)];
        record.KitchensPizzaCount = [.. stocks];
    }
}
