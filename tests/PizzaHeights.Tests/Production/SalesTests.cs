/*
 * Runs the sales department in a headless game and checks how stock is split into loads, when the
 * men leave, what a sale pays and what an upgrade or a start at a level sets. Each test calls
 * StartAtLevel first: it fills the host field, and Chain and Game read the game that is then
 * running. Dispatches steps that host frame by frame and notes the moment a man begins to move.
 * Dispose closes the host after the test.
 */
using PizzaHeights.Headless;
using PizzaHeights.Production;
using PizzaHeights.Scene;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Production;

/// <summary>
/// The sales department on its own: the elevator is out of service, so only the test hands it stock,
/// as the elevator's unloading would, and no other call of the sales chain is pending.
/// </summary>
public sealed class SalesTests : IDisposable
{
    private const string SellPizza = nameof(SalesDepartment.SellPizza);

    private HeadlessHost host = null!;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Twelve_pizzas_with_a_capacity_of_5_leave_as_5_5_and_2_half_a_second_apart()
    {
        // Level 100 puts three men to work, so the three loads need not wait for anyone to come
        // back.
        StartAtLevel(100, capacity: 5);

        Chain.Sales.TakePizza(12);
        var runs = Dispatches(seconds: 2);

        Assert.Equal([5.0, 5, 2], runs.Select(run => run.Load));
        Assert.Equal([0, 1, 2], runs.Select(run => run.Man));
        // Time counts from the call of Dispatches, right after the unloading, so even the first
        // load waits half a second. The tolerance allows for a start being seen only once its
        // frame is over.
        Assert.Equal(0.5, runs[0].At, 0.02);
        Assert.Equal(0.5, runs[1].At - runs[0].At, 0.02);
        Assert.Equal(0.5, runs[2].At - runs[1].At, 0.02);
        Assert.Equal(0, Chain.Sales.totalPizzaAmount);
    }

    [Fact]
    public void With_all_men_out_the_chain_stops_and_the_first_man_back_sells_and_starts_it_again()
    {
        StartAtLevel(100, capacity: 5);
        // Twenty is one load more than three men can carry: 3 x 5 leave and 5 stay behind with
        // nobody free to take them.
        Chain.Sales.TakePizza(20);
        Dispatches(seconds: 2);
        Assert.False(Chain.Sales.IsCallPending(SellPizza));
        Assert.Equal(5, Chain.Sales.totalPizzaAmount);

        host.StepUntil(() => !Chain.Man(0).isMoving, maxSeconds: 10);

        // The first man's 5 pizzas bring 50 coins, 10 for each, while the loads of the other two
        // are still unpaid.
        Assert.Equal(50, Game.Wallet.GetCoin());
        Assert.Equal(System.Numerics.Vector2.Zero, Chain.Man(0).GameObject.LocalPosition);
        // Must be asked before Dispatches steps on, because the next frames use up the pending
        // call.
        Assert.True(Chain.Sales.IsCallPending(SellPizza));
        var next = Dispatches(seconds: 1);
        Assert.Equal([(0, 5.0)], next.Select(run => (run.Man, run.Load)));
        Assert.Equal(0.5, next[0].At, 0.02);
    }

    [Fact]
    public void An_empty_stock_schedules_nothing_and_the_next_unloading_starts_the_chain_again()
    {
        StartAtLevel(1, capacity: 10);

        Chain.Sales.SellPizza();
        Assert.False(Chain.Sales.IsCallPending(SellPizza));

        // 7.5 fits into one load of 10, so a single run sells it all: 7.5 x 10 coins = 75.
        Chain.Sales.TakePizza(7.5);
        host.StepUntil(() => Chain.Man(0).isMoving, maxSeconds: 1);
        host.StepUntil(() => !Chain.Man(0).isMoving, maxSeconds: 20);
        Assert.Equal(75, Game.Wallet.GetCoin());
    }

    [Fact]
    public void A_pause_during_a_run_credits_the_load_once_and_after_resuming_the_pending_call_sends_the_next_load()
    {
        StartAtLevel(1, capacity: 5);
        Chain.Sales.TakePizza(8);
        host.StepUntil(() => Chain.Man(0).isMoving, maxSeconds: 1);
        // One more second on the way puts the pause in the middle of the run, not at its start.
        host.RunFor(1);

        host.Pause(true);
        // No frame is stepped since the pause, so the pause itself must have paid the 5 pizzas,
        // stopped the man and put him back at his starting point.
        Assert.Equal(50, Game.Wallet.GetCoin());
        Assert.False(Chain.Man(0).isMoving);
        Assert.False(host.World.Find("Tower/SalesDepartment/Walkway/Lane0/DeliveryMan0/Trail")!.ActiveSelf);
        Assert.Equal(System.Numerics.Vector2.Zero, Chain.Man(0).GameObject.LocalPosition);
        host.RunFor(3);
        host.Pause(false);

        Assert.Equal(50, Game.Wallet.GetCoin());
        var next = Dispatches(seconds: 1);
        // Of the 8 pizzas 5 are sold, so the same man, the only one at level 1, leaves with 3 and
        // raises the wallet from 50 to 80.
        Assert.Equal([(0, 3.0)], next.Select(run => (run.Man, run.Load)));
        host.StepUntil(() => !Chain.Man(0).isMoving, maxSeconds: 20);
        Assert.Equal(80, Game.Wallet.GetCoin());
    }

    [Theory]
    [InlineData(24, 2)]
    [InlineData(99, 3)]
    public void Upgrading_to_25_and_to_100_sends_one_more_man_out_at_once(int from, int men)
    {
        StartAtLevel(from, capacity: null);
        // Exactly the price is put in, so a wallet of 0 afterwards shows that it was charged once
        // and in full.
        Game.Wallet.AddCoin(Chain.Sales.upgradePrice);

        Chain.Sales.Upgrade();

        // Men are counted from 0, so the newcomer among two men is man 1.
        var newcomer = Chain.Man(men - 1);
        Assert.Equal(men, Chain.Sales.totalDelivery);
        Assert.True(newcomer.GameObject.ActiveInHierarchy);
        Assert.Equal(Chain.Sales.deliverySpeed * Delivery.SpeedFactor, newcomer.speed);
        Assert.Equal(0, Game.Wallet.GetCoin());
        Assert.Equal(from + 1, host.Saved().SalesDepLevel);
        Assert.Equal(men + " / 3 ", host.Text("Canvas/Panels/SalesPanel/Delivery menValue"));
    }

    /// <summary>
    /// The levels lie just below, on and just above the two thresholds, 25 and 100.
    /// </summary>
    [Theory]
    [InlineData(24, 1)]
    [InlineData(25, 2)]
    [InlineData(26, 2)]
    [InlineData(99, 2)]
    [InlineData(100, 3)]
    [InlineData(101, 3)]
    public void A_start_at_a_level_has_the_men_of_that_level_at_work(int level, int men)
    {
        StartAtLevel(level, capacity: null);

        Assert.Equal(men, Chain.Sales.totalDelivery);
        // The figure and the men in the scene are checked apart, since a start has to set both.
        Assert.Equal(men, Chain.Sales.deliveryMans.Count(man => man.GameObject.ActiveInHierarchy));
        Assert.All(Chain.Sales.deliveryMans.Take(men), man => Assert.Equal(Chain.Sales.deliverySpeed * Delivery.SpeedFactor, man.speed));
    }

    [Theory]
    [InlineData("sales", new[] { SoundNames.Upgrade })]
    [InlineData("elevator", new string[0])]
    [InlineData("kitchen", new string[0])]
    public void An_upgrade_that_cannot_be_paid_changes_nothing_and_only_the_sales_department_still_plays_the_sound(string station, string[] sounds)
    {
        StartAtLevel(1, capacity: null);
        var before = StationFigures.Of(station);
        Game.Wallet.AddCoin(before.Price - 0.01);

        StationFigures.Upgrade(station);

        Assert.Equal(before, StationFigures.Of(station));
        Assert.Equal(before.Price - 0.01, Game.Wallet.GetCoin());
        Assert.Equal(sounds, host.Audio.Audible);
    }

    private void StartAtLevel(int level, double? capacity)
    {
        // The level is written into the saved record before the game starts, so the department
        // comes up at that level instead of being upgraded to it.
        host = Chain.StartFrom(record => record.SalesDepLevel = level, started => started.World.Find("TowerFront/Elevator")!.SetActive(false));
        if (capacity is { } authored)
        {
            // Set after the start, so it replaces the capacity that came with the level; null
            // keeps that one.
            Chain.Sales.deliveryCapacity = authored;
        }

        host.RunFor(1);
    }

    /// <summary>Each man sent out over the next seconds: who, with how much, and when after now.</summary>
    private List<(int Man, double Load, double At)> Dispatches(double seconds)
    {
        var runs = new List<(int, double, double)>();
        // Who is already out is noted before the first step, so that a run begun earlier is not
        // listed as new.
        var moving = Chain.Sales.deliveryMans.Select(man => man.isMoving).ToArray();
        var start = host.World.Clock.GameSeconds;
        // The small margin keeps rounding in the summed frame times from adding one more frame.
        while (host.World.Clock.GameSeconds - start < seconds - 1e-6)
        {
            host.Step();
            for (var i = 0; i < moving.Length; i++)
            {
                if (Chain.Man(i).isMoving && !moving[i])
                {
                    runs.Add((i, Chain.Man(i).totalPizzaAmount, host.World.Clock.GameSeconds - start));
                }

                // Updated in both directions, so a man who comes back and leaves again is listed a
                // second time.
                moving[i] = Chain.Man(i).isMoving;
            }
        }

        return runs;
    }
}
