/*
 * Drives one running research through the headless game and checks its remaining time, both as
 * countdownTime on the controller and as the text on the panel. A test builds its state with
 * StartedWith, starts the research with a click, then lets time pass by ticks, a time lapse, a
 * pause or a restart. Expected values are the level's full duration less what passed: 120 seconds
 * for the first Ketchup level, 5400 for the third Cola level. Controller looks up the current
 * instance at each use, so it is still right after a restart.
 */
using PizzaHeights.Persistence;
using PizzaHeights.Tests.Support;
using static PizzaHeights.Tests.Boosts.ResearchGame;

namespace PizzaHeights.Tests.Boosts;

public class ResearchCountdownTests
{
    /// <summary>
    /// Tick 119 leaves one second and the old price of 10; tick 120 completes the level, stores it,
    /// raises the price to 11 and removes both stored keys. The idle label reads 00:00, without an
    /// hours part, which tells it from a running countdown.
    /// </summary>
    [Fact]
    public void A_two_minute_level_counts_down_a_second_a_tick_and_completes_at_the_hundred_and_twentieth()
    {
        using var host = StartedWith(1);
        host.BuyLine(Ketchup);
        host.Research(Ketchup);

        Assert.Equal("00:02:00", host.Countdown());
        Assert.True(host.RunningShown());
        Assert.Equal(1f, host.PanelBar().Fill);
        Assert.Equal(1f, host.LevelBar(Ketchup, 1).Fill);
        host.Pause(true);
        host.Pause(false);
        Assert.True(host.Preferences().HasKey(PreferenceKeys.ResearchName));

        host.Ticks(119);
        Assert.Equal("00:00:01", host.Countdown());
        Assert.Equal(10, Price);

        host.Ticks(1);
        Assert.Equal("00:00", host.Countdown());
        Assert.False(host.RunningShown());
        Assert.False(host.Preferences().HasKey(PreferenceKeys.ResearchName));
        Assert.False(host.Preferences().HasKey(PreferenceKeys.Countdown));
        Assert.Equal(1, host.Preferences().GetInt(Ketchup + "lvl"));
        Assert.False(host.LevelBar(Ketchup, 1).GameObject.ActiveSelf);
        Assert.Equal(11, Price);
        Assert.Equal("11", host.Text("Tower/SalesDepartment/PizzaPrice"));
    }

    /// <summary>
    /// 5000 - 3600 - 1 for the tick is 1399 seconds, or 00:23:19. 1000 - 1800 falls below zero, so
    /// the next tick completes the research and the label shows its idle text.
    /// </summary>
    [Theory]
    [InlineData(5000f, 3600, "00:23:19")]
    [InlineData(1000f, 1800, "00:00")]
    public void A_time_lapse_shows_at_the_next_tick_and_completes_a_research_it_overtakes(float left, int seconds, string shown)
    {
        using var host = StartedWith(1);
        host.BuyLine(Ketchup);
        host.Research(Ketchup);
        // A Ketchup level starts with only 120 seconds, so the time is set by hand to leave
        // something after the lapse.
        Controller.countdownTime = left;

        Controller.Timelapse(seconds);
        host.Ticks(1);

        Assert.Equal(shown, host.Countdown());
        Assert.Equal(shown == "00:00", !Controller.IsResearch());
    }

    /// <summary>
    /// The price is 5 points: 12 leave 7, while 4 are kept and buy nothing. Two levels are done, so
    /// the third runs for 5400 seconds; less 3600 and one tick that is 1799, or 00:29:59.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "00:29:59")]
    [InlineData(12, 7, "00:29:59")]
    [InlineData(4, 4, "01:29:59")]
    public void Research_points_buy_an_hour_off_the_running_research_when_there_are_enough(int points, int left, string shown)
    {
        using var host = StartedWith(2, (Cola, 2));
        Game.Wallet.AddResearchPoint(points);
        host.Research(Cola);

        host.Click($"{Panel}/Running/SpeedUp");
        host.Ticks(1);

        Assert.Equal(left, Game.Wallet.ResearchPoint());
        Assert.Equal(shown, host.Countdown());
    }

    /// <summary>
    /// Were the hour subtracted with nothing running, countdownTime would turn negative and the
    /// tick could complete a level nobody started.
    /// </summary>
    [Fact]
    public void A_time_lapse_without_a_research_changes_nothing()
    {
        using var host = StartedWith(1);
        Controller.Timelapse(3600);
        host.Ticks(1);

        Assert.Equal(0f, Controller.countdownTime);
        Assert.False(Controller.IsResearch());
    }

    /// <summary>
    /// Paused frames take nothing off; the single step after the resume does, so 120 becomes 119.
    /// </summary>
    [Fact]
    public void An_hour_of_pause_costs_the_research_one_second()
    {
        using var host = StartedWith(1);
        host.BuyLine(Ketchup);
        host.Research(Ketchup);

        host.Pause(true);
        host.RunFor(3600, 1f);
        host.Pause(false);
        host.Step(1f);

        Assert.Equal(119f, Controller.countdownTime);
    }

    /// <summary>
    /// The clock moves only after Quit, so the hour falls between the two runs: 5390 - 3600 = 1790.
    /// </summary>
    [Fact]
    public void A_restart_an_hour_after_a_quit_resumes_the_research_with_the_hour_taken_off()
    {
        using var host = StartedWith(2, (Cola, 2));
        host.Research(Cola);
        host.Ticks(10);
        Assert.Equal(5390f, Controller.countdownTime);

        host.Quit();
        host.Clock.Advance(TimeSpan.FromHours(1));
        host.Restart();
        host.Step();

        Assert.True(Controller.IsResearch());
        // Until the first tick rewrites it, the label shows the level's full 5400 seconds although
        // countdownTime is already 1790.
        Assert.Equal("01:30:00", host.Countdown());
        Assert.False(host.Line(Cola).upgradeButton!.GameObject.ActiveSelf);
        Assert.Equal(1790f, Controller.countdownTime, 0.1f);
        host.Ticks(1);
        Assert.Equal(1789f, Controller.countdownTime, 0.1f);
    }

    /// <summary>
    /// Generation 2 proves that the world was rebuilt, so the values read belong to the new
    /// controller. 5400 less 100 ticks is 5300, with a second of tolerance for the steps of the
    /// rebuild.
    /// </summary>
    [Fact]
    public void A_prestige_keeps_a_running_research_with_the_time_it_had()
    {
        using var host = StartedWith(2, (Cola, 2));
        host.Research(Cola);
        host.Ticks(100);

        PizzaHeights.Tower.TowerManager.Instiance!.Prestige();
        host.Step();
        host.Step();

        Assert.Equal(2, host.World.Generation);
        Assert.True(Controller.IsResearch());
        Assert.Equal(Cola, Controller.dataName);
        Assert.Equal(5300f, Controller.countdownTime, 1f);
    }

    /// <summary>
    /// The time away comes out as minus five hours, and subtracting that would lengthen the
    /// research. It has to count as zero: 120 - 20 before the quit, then one tick, gives 99.
    /// </summary>
    [Fact]
    public void A_clock_set_back_since_the_quit_never_gives_a_research_more_time()
    {
        using var host = StartedWith(1);
        host.BuyLine(Ketchup);
        host.Research(Ketchup);
        host.Ticks(20);
        host.Quit();

        host.Clock.SetNow(host.Clock.Now - TimeSpan.FromHours(5));
        host.Restart();
        host.Step();
        host.Ticks(1);

        Assert.Equal(99f, Controller.countdownTime);
    }

    /// <summary>
    /// An unknown name starts nothing and its key stays stored. A known name with no stored time
    /// resumes with nothing left, so the first tick completes level 1 and clears the key.
    /// </summary>
    [Theory]
    [InlineData("SomeOtherLine", true)]
    [InlineData(Ketchup, false)]
    public void A_stored_research_resumes_only_on_a_line_of_that_name_and_without_its_time_completes_at_the_first_tick(string stored, bool keysRemain)
    {
        using var host = StartedWith(1, (Ketchup, 0));
        host.Preferences().SetString(PreferenceKeys.ResearchName, stored);
        host.Preferences().Save();
        host.Restart();
        host.Step();

        Assert.Equal(!keysRemain, Controller.IsResearch());
        host.Ticks(1);

        Assert.False(Controller.IsResearch());
        Assert.Equal(keysRemain, host.Preferences().HasKey(PreferenceKeys.ResearchName));
        Assert.Equal(keysRemain ? 0 : 1, host.Preferences().GetInt(Ketchup + "lvl"));
    }
}
