/*
 * Checks the timed production buff over its whole life: start, countdown, end, pause, quit and
 * restart, crash and prestige, and the time-lapse that must leave it alone. A running buff lives
 * in the manager's countdown and in each floor's boostMult, and goes into three preference keys
 * only while the game is left. Running again removes those keys, so many tests check both the time
 * left and that the keys are gone. Time moves in frames of 1/64 s, which lets countdowns be
 * compared for equality.
 */
using PizzaHeights.Boosts;
using PizzaHeights.Frame;
using PizzaHeights.Persistence;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Boosts;

public class BuffTests
{
    private const string Indicator = "Canvas/HUD/Buff";
    private const string IndicatorTime = "Canvas/HUD/Buff/Time";

    /// <summary>
    /// The stored form of a running buff. The keys are checked as a set, since one left behind
    /// could be read by a later start.
    /// </summary>
    private static readonly string[] Keys = [PreferenceKeys.BuffName, PreferenceKeys.BuffTime, PreferenceKeys.BuffMultiply];

    // A frame of 1/64 s is exact in binary and in clock ticks, so a real second is exactly 64 frames and
    // each countdown tick falls on a known frame.
    private const float Frame = 1f / 64f;

    /// <summary>
    /// Looked up at each use and not kept in a field, because a restart or a prestige builds a new
    /// world and the tests go on to read that world's manager.
    /// </summary>
    private static BuffManager Buffs => BuffManager.Instiance!;

    private static TowerManager Tower => TowerManager.Instiance!;

    [Fact]
    public void A_minute_of_double_production_counts_down_each_real_second_and_ends_cleanly()
    {
        using var host = Started();
        Buffs.UseBuff(new ShopItem { itemName = "Minute", time = 60, multiply = 2, type = Enums.ShopItemType.Buff, itemIcon = "buff-x2" });

        Assert.Equal(1, host.Lines(BuffManager.StartedLine));
        Assert.Equal(2, Tower.kitchens[0].boostMult);
        Assert.True(Tower.kitchens[0].BoostFX!.ActiveSelf);
        Assert.True(host.World.Find(Indicator)!.ActiveSelf);
        Assert.Equal("00:01:00", host.Text(IndicatorTime));
        // Leaving writes the three keys and coming back deletes them, with no frame run in
        // between, so the countdown checked below still begins at the full 60 seconds.
        host.Pause(true);
        Assert.All(Keys, key => Assert.True(DataManager.Instiance!.HasKey(key)));
        host.Pause(false);
        Assert.All(Keys, key => Assert.False(DataManager.Instiance!.HasKey(key)));

        host.RunFor(1, Frame);
        Assert.Equal("00:00:59", host.Text(IndicatorTime));
        // 1 + 58 seconds leave one second on the label with the buff still active; the 60th tick
        // is the one that ends it.
        host.RunFor(58, Frame);
        Assert.Equal("00:00:01", host.Text(IndicatorTime));
        Assert.True(Buffs.isBuffActive);

        host.RunFor(1, Frame);
        Assert.False(Buffs.isBuffActive);
        Assert.Equal(1, host.Lines(BuffManager.EndedLine));
        Assert.All(Tower.kitchens, floor => Assert.Equal(1, floor.boostMult));
        Assert.False(Tower.kitchens[0].BoostFX!.ActiveSelf);
        Assert.False(host.World.Find(Indicator)!.ActiveSelf);
        Assert.All(Keys, key => Assert.False(DataManager.Instiance!.HasKey(key)));
        Assert.Equal(1, Buffs.BuffMultiply);
    }

    [Fact]
    public void A_boosted_floor_puts_its_multiplier_times_each_batch_on_the_counter()
    {
        using var host = Started();
        var floor = Tower.kitchens[0];
        Buffs.UseBuff(Buffs.buffs[0]);
        var before = floor.totalPizzaAmount;

        floor.AddPizza(5);

        // With a multiplier of 2, a batch of 5 adds 10 to the floor's counter.
        Assert.Equal(before + (5 * Buffs.buffs[0].multiply), floor.totalPizzaAmount);
    }

    [Fact]
    public void A_floor_bought_during_a_buff_cooks_at_x1_and_every_floor_is_x1_when_it_ends()
    {
        using var host = Started();
        var buff = Buffs.buffs[0];
        Buffs.UseBuff(buff);
        // Exactly the price of the first floor on sale, which is enough because the purchase is
        // refused only when the wallet holds less than the price.
        Game.Wallet.AddCoin(TowerManager.FirstFloorPrice);

        Tower.BuyKitchen();

        Assert.Equal(buff.multiply, Tower.kitchens[0].boostMult);
        // The tower hands the multiplier to the floors bought at the moment the buff starts and
        // skips the locked one on top. This floor was the locked one then, and buying it does not
        // apply the running buff.
        Assert.Equal(1, Tower.kitchens[1].boostMult);
        Assert.False(Tower.kitchens[1].BoostFX!.ActiveSelf);
        host.RunFor(buff.time, Frame);
        Assert.False(Buffs.isBuffActive);
        Assert.All(Tower.kitchens, floor => Assert.Equal(1, floor.boostMult));
    }

    [Fact]
    public void A_second_buff_while_one_runs_is_ignored()
    {
        using var host = Started();
        var buff = Buffs.buffs[0];
        Buffs.UseBuff(buff);
        host.RunFor(5, Frame);

        Buffs.UseBuff(new ShopItem { itemName = "Other", time = 9999, multiply = 7, type = Enums.ShopItemType.Buff });

        Assert.Equal(buff.multiply, Buffs.BuffMultiply);
        // The countdown goes on from the first buff: five ticks off its own length, nothing of the
        // other's 9999 seconds, and no second start line in the log.
        Assert.Equal(buff.time - 5, Buffs.CountdownTime);
        Assert.Equal(1, host.Lines(BuffManager.StartedLine));
    }

    [Fact]
    public void A_ten_minute_pause_costs_the_buff_one_second()
    {
        using var host = Started();
        Buffs.UseBuff(Buffs.buffs[0]);
        host.RunFor(10, Frame);
        var left = Buffs.CountdownTime;

        host.Pause(true);
        host.RunFor(600, Frame);
        host.Pause(false);
        // The 600 seconds run while paused cost a single tick, taken by the first frame after the
        // pause. With a 600-second buff the countdown reads 590 before the pause, 589 after this
        // frame and 588 a second later, so the ticks keep their usual pace.
        host.Step(Frame);

        Assert.Equal(left - 1, Buffs.CountdownTime);
        host.RunFor(1, Frame);
        Assert.Equal(left - 2, Buffs.CountdownTime);
    }

    /// <summary>
    /// Each label is the time left at the restart less one tick. 500 - 100 = 400 gives 399 s, or
    /// 06:39; a negative time away counts as 0, so 500 gives 08:19; 99999 is cut to the buff's 600
    /// and gives 09:59. In the last row 500 - 1000 leaves nothing, so the tick ends the buff and
    /// the label keeps the full length it showed at the start.
    /// </summary>
    public static TheoryData<string, float, double, string, bool> Restarts => new()
    {
        // case, seconds stored as left, seconds between quit and restart, label after the first tick, still running
        { "100 s later takes 100 s off", 500f, 100, "00:06:39", true },
        { "a clock set back adds nothing", 500f, -3600, "00:08:19", true },
        { "a stored time past the buff's length counts as its length", 99999f, 0, "00:09:59", true },
        { "away longer than it had left ends it at the first tick", 500f, 1000, "00:10:00", false },
    };

    [Theory]
    [MemberData(nameof(Restarts))]
    public void A_buff_running_at_quit_resumes_at_the_next_start_with_the_time_away_taken_off(
        string what, float storedLeft, double secondsAway, string label, bool running)
    {
        using var host = Started();
        var buff = Buffs.buffs[0];
        Assert.Equal(600f, buff.time);
        Buffs.UseBuff(buff);
        // Runs 100 of the buff's 600 seconds, so that 500 are left to be stored at the quit.
        host.RunFor(buff.time - 500f, Frame);
        Assert.Equal(500f, Buffs.CountdownTime);
        // A whole second, because the quit time is stored to the second: a fraction would be lost
        // there and shift the time away.
        host.Clock.SetNow(new DateTime(2026, 5, 1, 12, 0, 0));

        host.Quit();
        // Only the row with 99999 seconds overwrites what the quit stored. It has to happen after
        // the quit, which would otherwise write the real 500 over it.
        if (storedLeft != 500f)
        {
            var store = host.World.Services.Preferences;
            store.SetFloat(PreferenceKeys.BuffTime, storedLeft);
            store.Save();
        }

        // The first frame moves the clock by one frame: that frame is the start, secondsAway after the quit.
        host.Clock.SetNow(host.Clock.Now.AddSeconds(secondsAway - Frame));
        host.Restart();
        host.Step(Frame);

        Assert.True(Buffs.isBuffActive, what);
        // Until its first tick a resumed buff is active and shows its full length in every row,
        // even in the one where its time has already run out.
        Assert.Equal("00:10:00", host.Text(IndicatorTime));
        host.RunFor(1, Frame);
        Assert.Equal(running, Buffs.isBuffActive);
        Assert.Equal(label, host.Text(IndicatorTime));
        Assert.Equal(running, host.World.Find(Indicator)!.ActiveSelf);
        Assert.Equal(running ? buff.multiply : 1, Tower.kitchens[0].boostMult);
    }

    /// <summary>A pause first leaves keys of an older moment behind; the prestige must not resume from them.</summary>
    [Fact]
    public void A_buff_running_at_a_prestige_goes_on_in_the_new_tower_with_the_time_it_had_and_no_more()
    {
        using var host = Started();
        // The prestige entry appears once the tower has four bought floors, and the test has to
        // click it.
        host.RestartWithFloors(1, 1, 1, 1);
        Buffs.UseBuff(Buffs.buffs[0]);
        host.RunFor(20, Frame);
        // Stores the buff with about 580 seconds left and then drops the keys again. After 100
        // more seconds about 480 are left, so a prestige that resumed from the older moment would
        // show up as regained time.
        host.Pause(true);
        host.Pause(false);
        host.RunFor(100, Frame);
        var left = Buffs.CountdownTime;

        host.Click("Canvas/BottomBar/Prestige");
        host.Click("Canvas/Panels/Prestige/Take");
        host.Click("Canvas/Panels/Prestige/Confirm/Yes");
        host.Step(Frame);
        host.Step(Frame);
        host.RunFor(1, Frame);

        // The new tower has the first floor and the locked one, which is what the reset record
        // holds.
        Assert.Equal(2, Tower.kitchens.Count);
        Assert.True(Buffs.isBuffActive);
        Assert.Equal(Buffs.buffs[0].multiply, Tower.kitchens[0].boostMult);
        // The upper bound requires at least the one second just run to be gone, so no time is
        // given back. The lower one leaves two seconds of room, since the leave time is stored in
        // whole seconds and the rebuild takes frames of its own.
        Assert.InRange(Buffs.CountdownTime, left - 3, left - 1);
    }

    /// <summary>Keys left from the last pause or start would resume the buff with the time played since given back.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_crash_after_the_game_ran_again_never_gives_a_buff_time_back(bool pausedBefore)
    {
        using var host = Started();
        Buffs.UseBuff(Buffs.buffs[0]);
        host.RunFor(10, Frame);
        if (pausedBefore)
        {
            host.Pause(true);
            host.Pause(false);
        }
        else
        {
            host.Quit();
            host.Restart();
            host.Step(Frame);
        }

        host.RunFor(100, Frame);
        // A restart without a quit stands for the crash: nothing is stored at this point, so the
        // new start finds only what an earlier pause or quit left behind.
        host.Restart();
        host.Step(Frame);

        // Losing the buff altogether is accepted, gaining time is not. 10 + 100 seconds were
        // played, so a 600-second buff may have at most 490 left.
        Assert.True(!Buffs.isBuffActive || Buffs.CountdownTime <= Buffs.buffs[0].time - 110);
        Assert.All(Keys, key => Assert.False(DataManager.Instiance!.HasKey(key)));
    }

    [Fact]
    public void A_stored_buff_of_a_name_no_item_has_is_not_restored_and_its_keys_go()
    {
        using var host = Started();
        // Written straight into the preferences with no buff running, and followed by a restart
        // without a quit, so the next start meets a name that matches none of the manager's items.
        DataManager.Instiance!.SetData(DataType.String, PreferenceKeys.BuffName, 0, 0f, "Gone");
        DataManager.Instiance.SetData(DataType.Float, PreferenceKeys.BuffTime, 0, 300f, "");

        host.Restart();
        host.Step(Frame);

        Assert.False(Buffs.isBuffActive);
        Assert.All(Keys, key => Assert.False(DataManager.Instiance!.HasKey(key)));
    }

    [Fact]
    public void A_pause_without_a_running_buff_stores_nothing()
    {
        using var host = Started();

        host.Pause(true);

        Assert.All(Keys, key => Assert.False(DataManager.Instiance!.HasKey(key)));
    }

    [Fact]
    public void A_two_hour_time_lapse_pays_twice_two_hours_of_production_at_the_price_and_leaves_a_buff_alone()
    {
        using var host = Started();
        // Stops the floors' production, so that only the time-lapse can move the wallet between
        // the two readings.
        host.World.Find("Tower")!.SetActive(false);
        Buffs.UseBuff(Buffs.buffs[0]);
        var left = Buffs.CountdownTime;
        // Calculate knows no buff, so the pay-out is the unboosted production of 120 minutes,
        // twice, at the current price, even though a buff is running.
        var expected = 2 * Tower.Calculate(120) * SalesPrice();
        var before = Game.Wallet.GetCoin();

        Buffs.UseTimelapse(2);

        Assert.Equal(before + expected, Game.Wallet.GetCoin());
        Assert.Equal(expected, BuffManager.TimelapseCoins(2));
        Assert.Equal(left, Buffs.CountdownTime);
    }

    private static PizzaHeights.Headless.HeadlessHost Started()
    {
        var host = Game.Start();
        // The first frame runs the start of the world's managers, so the tower has its floors
        // before a test touches it.
        host.Step(Frame);
        return host;
    }

    private static double SalesPrice() => PizzaHeights.Production.SalesDepartment.Instiance!.Price();
}
