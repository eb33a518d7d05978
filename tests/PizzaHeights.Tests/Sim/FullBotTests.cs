using PizzaHeights.Boosts;
using PizzaHeights.Content;
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Sim;
using PizzaHeights.Tests.Production;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Sim;

public class FullBotTests
{
    /// <summary>
    /// The bought floors' levels, the stored prestige level and experience, the research levels done on
    /// each line the level opens, and what the prestige rules give: 2 × level × floor number summed, the
    /// requirement 1500 doubling at each level, the rest carried over. Null: the whole-loop player's rule
    /// keeps the tower.
    /// </summary>
    public static TheoryData<string, int[], int, float, int, (int Level, float Experience)?> Towers => new()
    {
        { "600 points on 1400 of 1500 gain a level and carry 500", [100, 50, 20, 10], 1, 1400, 3, (2, 500) },
        { "4400 points on 1400 gain two levels and carry 1300", [200, 200, 200, 250], 1, 1400, 3, (3, 1300) },
        { "exactly the requirement gains the level with nothing over", [150, 150, 150, 150], 3, 3000, 3, (4, 0) },
        { "points that reach no new level are not worth the tower", [100, 50, 20, 10], 1, 0, 3, null },
        { "the open line still has a level to research", [100, 50, 20, 10], 1, 1400, 1, null },
        { "at the level that opens the last line no prestige buys anything", [200, 200, 200, 250], 4, 0, 3, null },
    };

    [Theory]
    [MemberData(nameof(Towers))]
    public void The_whole_loop_bot_takes_the_prestige_through_its_controls_and_gets_what_the_rules_give(
        string what, int[] floors, int level, float experience, int researched, (int Level, float Experience)? expected)
    {
        using var host = Chain.StartFrom(record =>
        {
            record.KitchenCount = floors.Length + 1;
            record.KitchensLevels = [.. floors];
            record.prestigeLevel = level;
            record.prestigeEXP = experience;
            record.Coin = 1234;
            record.Gem = 3;
            record.ResearchPoint = 4;
        });
        Research(host, level, researched);
        var bot = new FullBot(new HostHands(host, () => null));

        bot.Play();
        host.Step();

        var record = Game.Record;
        if (expected is not { } after)
        {
            Assert.True(bot.Prestiges == 0, $"{what}: the bot gave up its tower");
            Assert.Equal(floors.Length + 1, Chain.Tower.kitchens.Count);
            return;
        }

        Assert.True(bot.Prestiges == 1, $"{what}: the bot kept its tower");
        Assert.Equal(after, (record.prestigeLevel, record.prestigeEXP));
        Assert.Equal(2 * floors.Select((floorLevel, i) => floorLevel * (i + 1)).Sum(), bot.LastPrestigeExperience);
        Assert.Equal((0d, 3, 4), (Game.Wallet.GetCoin(), Game.Wallet.Gem(), Game.Wallet.ResearchPoint()));
        Assert.Equal([1], Chain.Tower.kitchens.SkipLast(1).Select(kitchen => kitchen.Level));
        Assert.Equal(1, record.Statistics.Prestiges);
    }

    [Fact]
    public void In_its_first_quarter_hour_the_whole_loop_bot_collects_the_tips_spins_the_wheel_and_researches_through_the_screen()
    {
        using var simulation = new Simulation(new RunOptions(15 * 60, BotKind.Full, null));

        simulation.Run([]);
        var summary = simulation.Summary(wallSeconds: 1);

        // A tip comes every two to three minutes; the first one's ad brings the ad that pays for the spin.
        Assert.InRange(summary.LongGame.Tips, 4, 7);
        Assert.Equal(1, summary.LongGame.Spins);
        Assert.True(summary.LongGame.BoostsUsed >= 1, "no boost was bought with the milestones' gems and used from the inventory");
        Assert.NotEmpty(summary.LongGame.ResearchLevels);
        Assert.True(ResearchContoller.Instiance!.temps[0].item.IsUnlocked());
        Assert.True(summary.FloorsBought.Count >= 1, "saving for research kept the bot from the second floor");
    }

    /// <summary>Every line the level opens, unlocked with as many levels done as given, from the next start on.</summary>
    private static void Research(HeadlessHost host, int level, int done)
    {
        var preferences = host.World.Services.Preferences;
        foreach (var line in ResearchLines.Current.Lines.Where(line => line.RequiredLevel <= level))
        {
            preferences.SetInt(line.Key, 1);
            preferences.SetInt(line.Key + PreferenceKeys.ResearchLevelSuffix, done);
        }

        preferences.Save();
        host.Restart();
        host.Step();
    }

    [Fact]
    public void A_session_player_plays_its_minutes_and_the_time_away_passes_on_the_clock_as_a_closed_game()
    {
        using var simulation = new Simulation(new RunOptions(10 * 3600, BotKind.Full, null, new SessionPlan(10, 3)));

        simulation.Run([]);
        var summary = simulation.Summary(wallSeconds: 1);

        // Four sessions of ten minutes, each followed by three hours away: the run ends at the fourth return, past the ten hours.
        Assert.Equal(4, summary.LongGame.Returns);
        Assert.InRange(summary.GameSeconds, 2400, 2410);
        Assert.InRange(summary.ClockDays * 24, 4 * 190 / 60.0, (4 * 190 / 60.0) + 0.01);
        Assert.Equal(0, summary.LongGame.ReturnsWithNothingToBuy);
        Assert.True(Game.Record.Statistics.SecondsPlayed < 2500, $"the time away counted as played: {Game.Record.Statistics.SecondsPlayed} s");

        // The first line's first two levels take longer than all the play: only the time away can have finished them.
        var firstTwo = ResearchLines.Current.Lines[0].ResearchTime.Take(2).Sum() * 60;
        Assert.True(firstTwo > summary.GameSeconds, "the research is too short to tell play from time away");
        Assert.True(summary.LongGame.ResearchLevels.Count >= 2, $"research levels done: {summary.LongGame.ResearchLevels.Count}");
    }
}
