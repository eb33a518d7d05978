/*
 * Checks what the tower pays for the time the game was not running. A test starts a headless host,
 * leaves it by a quit, a pause or a plain kill, moves the host's clock, then calls Restart and one
 * Step, after which the pay-out can be read from TowerManager. The time away hangs on the quit
 * time in the preferences, so the order of leaving, moving the clock and restarting decides each
 * result. TowerManager.Instiance is read again after a restart, since the start sets up the
 * managers anew.
 */
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Timing;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Tower;

public class OfflineEarningsTests
{
    /// <summary>
    /// Minutes are whole and cut down, then held at 120: 90.7 minutes are 5442 s and pay 90, and
    /// 59.9 s pays nothing. A null panel text means that the card must stay hidden.
    /// </summary>
    public static TheoryData<string, double, float?, float, int, string?> Returns => new()
    {
        // case, seconds away, buff seconds left, buff multiplier, minutes paid (plus buffed minutes), panel text
        { "59.9 s pays nothing", 59.9, null, 0f, 0, null },
        { "60 s pays one minute", 60, null, 0f, 1, "00h 01m" },
        { "90.7 minutes pays 90", 90.7 * 60, null, 0f, 90, "01h 30m" },
        { "three days pay two hours", 3 * 24 * 3600, null, 0f, 120, "02h 00m" },
        { "a clock set back pays nothing", -3600, null, 0f, 0, null },
        { "a buff that ran out adds its own minutes", 30 * 60, 600f, 3f, 30, "00h 30m" },
        { "a buff that lasted multiplies it all", 10 * 60, 900f, 3f, 10, "00h 10m" },
        { "a multiplier of 1 is no buff", 30 * 60, 600f, 1f, 30, "00h 30m" },
    };

    /// <summary>
    /// The expected sum is built here from the rate before leaving. For 30 minutes away with 600 s
    /// of a threefold buff it is 30 + 10 * 2 = 50 minutes of pizzas, times 10 coins, times a
    /// quarter: 125 times the rate per minute.
    /// </summary>
    [Theory]
    [MemberData(nameof(Returns))]
    public void Coming_back_pays_a_quarter_of_what_the_floors_made_for_at_most_two_hours(
        string what, double secondsAway, float? buffSeconds, float multiplier, int minutes, string? panel)
    {
        using var folder = new TempFolder();
        double perMinute;
        using (var first = Game.Running(folder.Path))
        {
            // Taken while the first tower runs, so the expectation does not lean on anything
            // computed at the return.
            perMinute = TowerManager.Instiance!.Calculate(1);
            first.Quit();
            if (buffSeconds is { } left)
            {
                // Restarts and quits once more, so it has to come before the clock is moved: the
                // time away counts from the last quit.
                StoreBuff(first, left, multiplier);
            }

            first.Clock.Advance(TimeSpan.FromSeconds(secondsAway));
            first.Restart();
            first.Step();

            var pizzas = perMinute * minutes;
            if (buffSeconds is { } running)
            {
                // The buff pays for its own whole minutes but no longer than the time away: 600 s
                // in 30 minutes gives 10, 900 s in 10 minutes gives 10. The plain share is already
                // in the sum, hence multiplier - 1, which makes a multiplier of 1 add nothing.
                var buffedMinutes = Math.Min(minutes, (int)(running / 60.0));
                pizzas += perMinute * buffedMinutes * (multiplier - 1f);
            }

            // Compared without a tolerance below, so a changed order of the multiplications in the
            // tower can fail this by a rounding.
            var expected = pizzas * 10 * 0.25;
            Assert.True(expected == TowerManager.Instiance!.OffValue, $"{what}: paid {TowerManager.Instiance.OffValue}, expected {expected}");
            var card = first.World.Find("Canvas/Popups/OfflineRevenue")!;
            Assert.Equal(panel is not null, card.ActiveSelf);
            if (panel is not null)
            {
                Assert.Equal(panel, first.Text("Canvas/Popups/OfflineRevenue/Time"));
                // The wallet was empty before the return, so its whole balance is the pay-out.
                Assert.Equal(expected, Game.Wallet.GetCoin(), 6);
            }
        }
    }

    [Fact]
    public void A_first_start_pays_nothing_and_the_time_away_is_zero()
    {
        using var host = Game.Running();

        AssertNothingPaid(host);
    }

    [Fact]
    public void A_quit_time_that_cannot_be_read_counts_as_no_time_away()
    {
        using var host = Game.Running();
        // The type picks which of the last three arguments is stored. No quit follows, because it
        // would write a readable time over this text.
        DataManager.Instiance!.SetData(DataType.String, PreferenceKeys.QuitTime, 0, 0f, "23/12/2026 14:03");
        host.Restart();
        host.Step();

        Assert.Equal(0, TowerManager.Instiance!.OfflineSeconds());
        Assert.Equal(0, TowerManager.Instiance.OffValue);
    }

    [Fact]
    public void The_quit_time_is_the_clock_to_the_second_in_the_one_date_form()
    {
        using var host = Game.Running();
        // The 800 ms show that the fraction is cut off: rounding would give 08 seconds.
        host.Clock.SetNow(new DateTime(2026, 3, 4, 5, 6, 7, 800));

        host.Pause(true);

        Assert.Equal("2026-03-04 05:06:07", DataManager.Instiance!.GetStringData(PreferenceKeys.QuitTime));
        Assert.True(DateText.TryRead("2026-03-04 05:06:07", out _));
    }

    [Fact]
    public void Calculate_sums_the_bought_floors_and_never_the_locked_one()
    {
        using var host = Game.Running();
        var tower = TowerManager.Instiance!;

        // A first start has floor 0 bought and floor 1 locked, so the sum must equal floor 0
        // alone.
        Assert.Equal(0, tower.Calculate(0));
        Assert.Equal(tower.kitchens[0].OfflineRevenue(7), tower.Calculate(7));
    }

    /// <summary>How the game was left and came back before it ran on and was killed without a quit.</summary>
    public static TheoryData<string> Returns_to_play => new() { "a start after a quit", "a pause and a resume", "a focus loss and its return" };

    /// <summary>
    /// A Restart without a Quit stands for the kill. The quit time must be gone once play goes on,
    /// or the 78 s played would be paid as absence. The first case needs no branch in the switch,
    /// as the start after the quit has already happened.
    /// </summary>
    [Theory]
    [MemberData(nameof(Returns_to_play))]
    public void Time_played_after_the_game_came_back_is_not_paid_as_time_away_when_the_process_is_killed(string how)
    {
        using var host = Game.Running();
        host.Quit();
        host.Clock.Advance(TimeSpan.FromHours(3));
        host.Restart();
        host.Step();
        switch (how)
        {
            case "a pause and a resume":
                host.Pause(true);
                host.RunFor(600);
                host.Pause(false);
                break;
            case "a focus loss and its return":
                host.Focus(false);
                host.RunFor(600);
                host.Focus(true);
                break;
        }

        host.RunFor(78);
        host.Restart();
        host.Step();

        AssertNothingPaid(host);
    }

    /// <summary>
    /// The pause stores the quit time and the clock then moves without a frame, so ten minutes are
    /// due: the rate times 10 * 10 * 0.25, or 25.
    /// </summary>
    [Fact]
    public void A_process_killed_while_paused_pays_the_time_since_the_pause()
    {
        using var host = Game.Running();
        var perMinute = TowerManager.Instiance!.Calculate(1);
        host.Pause(true);
        host.Clock.Advance(TimeSpan.FromMinutes(10));

        host.Restart();
        host.Step();

        Assert.Equal(perMinute * 10 * 10 * 0.25, TowerManager.Instiance!.OffValue);
    }

    /// <summary>
    /// The stored key and the time away in memory part here: the key is dropped, while the 2700 s
    /// must not grow during the 30 s of play.
    /// </summary>
    [Fact]
    public void After_the_pay_out_the_quit_time_is_gone_and_the_time_away_of_this_start_stays_for_the_countdowns()
    {
        using var host = Game.Running();
        host.Quit();
        host.Clock.Advance(TimeSpan.FromMinutes(45));
        host.Restart();
        host.Step();
        host.RunFor(30);

        Assert.False(DataManager.Instiance!.HasKey(PreferenceKeys.QuitTime));
        Assert.Equal(45 * 60, TowerManager.Instiance!.OfflineSeconds(), 0);
        Assert.True(TowerManager.Instiance.OffValue > 0);
    }

    private static void AssertNothingPaid(HeadlessHost host)
    {
        Assert.Equal(0, TowerManager.Instiance!.OffValue);
        Assert.Equal(0, TowerManager.Instiance.OfflineSeconds());
        Assert.False(host.World.Find("Canvas/Popups/OfflineRevenue")!.ActiveSelf);
    }

    /// <summary>
    /// Expects a host that has quit, hence the Restart before the preferences are touched. It
    /// leaves the host quit again, and the caller must restart it.
    /// </summary>
    private static void StoreBuff(HeadlessHost host, float secondsLeft, float multiplier)
    {
        host.Restart();
        var prefs = DataManager.Instiance!;
        prefs.SetData(DataType.String, PreferenceKeys.BuffName, 0, 0f, "Buff3x");
        prefs.SetData(DataType.Float, PreferenceKeys.BuffTime, 0, secondsLeft, "");
        prefs.SetData(DataType.Float, PreferenceKeys.BuffMultiply, 0, multiplier, "");
        host.Quit();
    }
}
