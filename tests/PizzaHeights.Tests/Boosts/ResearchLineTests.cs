/*
 * Plays research lines through the headless game and checks what they do to the price, the wallet,
 * the panel and the saved state. Most tests begin with StartedWith, which writes a prestige level
 * and completed levels and restarts, so that the game loads them as it would a real save. Clicks
 * and one-second ticks then drive the research, and the results are read back from the controller,
 * the line's item or the panel. A Restart without a Quit before it stands for a crash, and a Quit
 * before it for an orderly end.
 */
using PizzaHeights.Boosts;
using PizzaHeights.Content;
using PizzaHeights.Frame;
using PizzaHeights.Persistence;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;
using static PizzaHeights.Tests.Boosts.ResearchGame;

namespace PizzaHeights.Tests.Boosts;

public class ResearchLineTests
{
    /// <summary>
    /// The last two arrays run parallel, one entry per level: the final one holds the percentages
    /// that each completed level adds to the price.
    /// </summary>
    private static readonly ResearchLine TenThenTwenty = new("TestLine", "research-ketchup", 100, 1, "test", [1, 2, 3], [10, 20, 30]);

    /// <summary>
    /// From a base price of 10, level 1 adds 10 percent to give 11, and level 2 adds 20 percent of
    /// that 11 to give 13.2, read as the whole number 13. Adding both percentages to the base would
    /// also end at 13, while the third entry is not reached by these rows.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 11)]
    [InlineData(2, 13)]
    public void Plus_compounds_each_completed_level_on_the_price_the_one_before_left(int levels, int price)
    {
        using var host = StartedWith(1);
        // The level goes into the same store that the line under test is given, so Plus finds it
        // there without a save.
        host.Preferences().SetInt(TenThenTwenty.Key + "lvl", levels);
        var line = new Research(TenThenTwenty, host.Preferences(), host.World.Services.Localization, host.World.Services.Log);

        line.Plus();

        Assert.Equal(price, Price);
    }

    [Fact]
    public void A_prestige_level_of_0_shows_the_first_unlock_button_which_does_nothing()
    {
        // A saved file's level 0 is mended to 1 as it is read; a record that holds 0 can only be met in play.
        using var host = Game.Start();
        // Set only after the start, because loading would turn the 0 into 1.
        Game.Record.prestigeLevel = 0;
        host.Step();
        host.OpenResearch();
        // Far more than the line costs, so a lack of coins cannot be what stops the unlock.
        Game.Wallet.AddCoin(1e9);

        host.Click($"{Panel}/{Ketchup}/Lock/UnlockButton");

        Assert.False(host.Line(Ketchup).Item().IsUnlocked());
        Assert.Equal(1e9, Game.Wallet.GetCoin());
        Assert.True(host.World.Find($"{Panel}/{Ketchup}/Lock")!.ActiveSelf);
        Assert.False(host.World.Find($"{Panel}/{Ketchup}/Lock/Required")!.ActiveSelf);
    }

    /// <summary>
    /// Each refused prestige is paired with the next one up, where the same line is offered, so the
    /// threshold is pinned from both sides. The empty notice of the offered rows is not compared,
    /// since their notice is hidden.
    /// </summary>
    [Theory]
    [InlineData(1, Cola, false, "Reach prestige level 2 to unlock")]
    [InlineData(2, Cola, true, "")]
    [InlineData(3, Nuggets, false, "Reach prestige level 4 to unlock")]
    [InlineData(4, Nuggets, true, "")]
    public void A_line_above_the_prestige_level_names_the_level_it_needs_instead_of_its_buttons(int prestige, string key, bool offered, string notice)
    {
        using var host = StartedWith(prestige);
        host.OpenResearch();
        var line = $"{Panel}/{key}";

        Assert.Equal(offered, host.World.Find(line + "/Lock/UnlockButton")!.ActiveSelf);
        Assert.Equal(offered, host.World.Find(line + "/UpgradeButton")!.ActiveSelf);
        Assert.Equal(!offered, host.World.Find(line + "/Lock/Required")!.ActiveSelf);
        if (!offered)
        {
            Assert.Equal(notice, host.Text(line + "/Lock/Required"));
        }
    }

    [Fact]
    public void Unlocking_pays_the_price_lifts_the_cover_shows_the_pop_up_and_tells_the_tutorial_once()
    {
        using var host = StartedWith(1);
        // The listener joins after the start, so the list holds only what the click on the button
        // sends.
        var heard = new List<int>();
        ActionContainer.ResarchAction.Add(heard.Add);
        host.OpenResearch();
        Game.Wallet.AddCoin(10000);

        host.Click($"{Panel}/{Ketchup}/Lock/UnlockButton");

        Assert.True(host.Line(Ketchup).Item().IsUnlocked());
        Assert.Equal(0, Game.Wallet.GetCoin());
        Assert.False(host.World.Find($"{Panel}/{Ketchup}/Lock")!.ActiveSelf);
        Assert.True(host.World.Find("Canvas/Popups/ResearchUnlocked")!.ActiveSelf);
        Assert.Equal("research-ketchup", host.World.Find("Canvas/Popups/ResearchUnlocked/Icon")!.GetComponent<PizzaHeights.Engine.Widgets.Image>()!.Sprite);
        // A list with one entry proves that the tutorial was told once, not only that it was told.
        Assert.Equal([10], heard);
        Assert.Contains("achievement pizzaheights.achievement.ketchup 100", host.Services.Requests);

        host.Click("Canvas/Popups/ResearchUnlocked/Close");
        Assert.False(host.World.Find("Canvas/Popups/ResearchUnlocked")!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, new int[0])]
    [InlineData(true, new[] { 10 })]
    public void The_tutorial_hears_at_once_that_the_first_line_is_unlocked_and_nothing_while_it_is_locked(bool unlocked, int[] expected)
    {
        // The line is unlocked through the save before the listener is added, so what is heard
        // comes from the direct call to ActionControl and not from an unlock.
        using var host = unlocked ? StartedWith(1, (Ketchup, 0)) : StartedWith(1);
        var heard = new List<int>();
        ActionContainer.ResarchAction.Add(heard.Add);

        Controller.ActionControl();

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void Too_few_coins_unlock_nothing()
    {
        using var host = StartedWith(1);
        host.OpenResearch();
        // One coin below the 10000 that buys this line, which makes it the closest refusal.
        Game.Wallet.AddCoin(9999);

        host.Click($"{Panel}/{Ketchup}/Lock/UnlockButton");

        Assert.False(host.Line(Ketchup).Item().IsUnlocked());
        Assert.Equal(9999, Game.Wallet.GetCoin());
    }

    [Fact]
    public void While_one_line_researches_no_research_button_starts_another()
    {
        using var host = StartedWith(2, (Ketchup, 0), (Cola, 0));
        host.Research(Ketchup);

        host.Click($"{Panel}/{Cola}/UpgradeButton");

        // The running line and its full 120 seconds are unchanged, so the second click neither
        // replaced the research nor restarted it on the other line. That button stays visible all
        // the same: the refusal comes from the click, not from hiding it.
        Assert.Equal(Ketchup, Controller.dataName);
        Assert.Equal(120f, Controller.countdownTime);
        Assert.True(host.World.Find($"{Panel}/{Cola}/UpgradeButton")!.ActiveSelf);
    }

    [Fact]
    public void A_line_at_its_last_level_keeps_its_button_until_the_next_start_and_it_does_nothing()
    {
        // Two of three levels are done, so a single research brings the line to its last one.
        using var host = StartedWith(1, (Ketchup, 2));
        host.Research(Ketchup);
        host.Ticks(host.Line(Ketchup).Item().ResearchTime());
        // Finishing a level brings up the reward pop-up, which is dismissed before the panel is
        // used again.
        host.Click("Canvas/Popups/EventReward/Later");

        Assert.True(host.Line(Ketchup).Item().IsMaxLevel());
        host.Click($"{Panel}/{Ketchup}/UpgradeButton");
        Assert.False(Controller.IsResearch());

        // Only the new start takes the finished line's button away.
        host.Restart();
        host.Step();
        Assert.False(host.World.Find($"{Panel}/{Ketchup}/UpgradeButton")!.ActiveSelf);
    }

    [Fact]
    public void A_start_hides_the_bars_of_completed_levels_and_applies_their_prices()
    {
        using var host = StartedWith(1, (Ketchup, 2));

        Assert.False(host.LevelBar(Ketchup, 1).GameObject.ActiveSelf);
        Assert.False(host.LevelBar(Ketchup, 2).GameObject.ActiveSelf);
        Assert.True(host.LevelBar(Ketchup, 3).GameObject.ActiveSelf);
        Assert.Equal(12, Price);
    }

    [Fact]
    public void Lines_researched_out_of_order_keep_their_price_through_a_restart()
    {
        using var host = StartedWith(4, (Ketchup, 1), (Nuggets, 2), (Chips, 0));
        Assert.Equal(14, Price);

        host.Research(Chips);
        host.Ticks(host.Line(Chips).Item().ResearchTime());
        // Kept before the restart, so that the price built level by level in play can be compared
        // with the one rebuilt from the saved levels. Play finished Chips last, whereas a start
        // applies the lines in its own order, and both must reach 15.
        var before = Price;

        host.Quit();
        host.Restart();
        host.Step();

        Assert.Equal(15, before);
        Assert.Equal(before, Price);
    }

    [Fact]
    public void The_offline_earnings_of_a_start_are_paid_at_the_researched_price()
    {
        using var host = StartedWith(1, (Ketchup, 2));
        host.Quit();
        // The clock moves while the game is shut, so the next start finds 30 minutes to pay for.
        host.Clock.Advance(TimeSpan.FromMinutes(30));

        host.Restart();
        host.Step();

        var tower = TowerManager.Instiance!;
        // The 12 is the price after two Ketchup levels. If the payout were worked out before the
        // levels were applied, it would use the base price of 10 and fail here.
        Assert.Equal(tower.Calculate(30) * 12 * TowerManager.OfflinePayout, tower.OffValue);
    }

    [Fact]
    public void Unlocked_lines_and_completed_levels_survive_a_crash_that_loses_the_unsaved_preferences()
    {
        using var host = StartedWith(1);
        host.BuyLine(Ketchup);
        host.Research(Ketchup);
        // The first Ketchup level lasts 120 seconds, so these ticks just complete it. No Quit
        // follows, so the unlock and the level must have been saved as they happened.
        host.Ticks(120);

        host.Restart();
        host.Step();

        Assert.Equal(1, host.Line(Ketchup).Item().Level());
        Assert.True(host.Line(Ketchup).Item().IsUnlocked());
        Assert.Equal(11, Price);
    }

    [Fact]
    public void Durations_read_as_minutes_below_an_hour_and_as_hours_and_minutes_from_one_on()
    {
        using var host = StartedWith(2);
        var sauce = host.Line(Cola).Item();

        // The argument counts levels from 0 while the panel's names count from 1, so index 2 is
        // the text shown under Level3. The 3h 00m case also pins the two-digit minutes.
        Assert.Equal(["10m", "3h 00m", "1h 30m"], [sauce.ResearchTimeForText(0), sauce.ResearchTimeForText(1), sauce.ResearchTimeForText(2)]);
        Assert.Equal("1h 30m", host.Text($"{Panel}/{Cola}/Level3/Duration"));
        Assert.Equal(PreferenceKeys.ResearchLevelSuffix, sauce.LevelKey[^3..]);
    }
}
