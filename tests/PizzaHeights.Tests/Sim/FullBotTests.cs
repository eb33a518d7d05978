using PizzaHeights.Persistence;
using PizzaHeights.Platform.Headless;
using PizzaHeights.Sim;
using PizzaHeights.Tests.Production;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Sim;

public class FullBotTests
{
    /// <summary>
    /// The bought floors' levels, the stored prestige level and experience, and what the prestige rules
    /// give for them: 2 × level × floor number summed, the requirement 1500 doubling at each level, the
    /// rest carried over. Null: the rule of the whole-loop player keeps the tower.
    /// </summary>
    public static TheoryData<string, int[], int, float, (int Level, float Experience)?> Towers => new()
    {
        { "600 points on 1400 of 1500 gain a level and carry 500", [100, 50, 20, 10], 1, 1400, (2, 500) },
        { "4400 points on 1400 gain two levels and carry 1300", [200, 200, 200, 250], 1, 1400, (3, 1300) },
        { "exactly the requirement gains the level with nothing over", [150, 150, 150, 150], 3, 3000, (4, 0) },
        { "points that reach no new level are not worth the tower", [100, 50, 20, 10], 1, 0, null },
        { "at the level that opens the last line no prestige buys anything", [200, 200, 200, 250], 4, 0, null },
    };

    [Theory]
    [MemberData(nameof(Towers))]
    public void The_whole_loop_bot_takes_the_prestige_through_its_controls_and_gets_what_the_rules_give(
        string what, int[] floors, int level, float experience, (int Level, float Experience)? expected)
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
    public void A_session_player_plays_its_minutes_and_the_time_away_passes_on_the_clock_as_a_closed_game()
    {
        using var simulation = new Simulation(new RunOptions(3 * 3600, BotKind.Full, null, new SessionPlan(5, 1)));

        simulation.Run([]);
        var summary = simulation.Summary(wallSeconds: 1);

        // Three sessions of five minutes, each followed by an hour away: the run ends at the third return, past the three hours.
        Assert.Equal(3, summary.LongGame.Returns);
        Assert.InRange(summary.GameSeconds, 900, 910);
        Assert.InRange(summary.ClockDays * 24, 3.25, 3.26);
        Assert.Equal(0, summary.LongGame.ReturnsWithNothingToBuy);
        Assert.True(Game.Record.Statistics.SecondsPlayed < 1000, $"the time away counted as played: {Game.Record.Statistics.SecondsPlayed} s");

        // The second level takes 15 minutes after the first's 2: only the time away can have finished it.
        Assert.True(summary.LongGame.ResearchLevels.Count >= 2, $"research levels done: {summary.LongGame.ResearchLevels.Count}");
    }
}
