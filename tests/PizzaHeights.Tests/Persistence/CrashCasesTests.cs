using PizzaHeights.Persistence;
using PizzaHeights.Platform.Headless;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;
using static PizzaHeights.Tests.Boosts.ResearchGame;

namespace PizzaHeights.Tests.Persistence;

/// <summary>
/// The cases in which a crash (a restart without the quit) once gave back or took away what the rules
/// had settled, one row each: after the restart the game holds exactly what the rules grant.
/// </summary>
public sealed class CrashCasesTests
{
    private static readonly Dictionary<string, Action> Table = new()
    {
        ["a research crashed 600 s after a resume keeps the time it had"] = () => ResearchKeepsItsTime(host =>
        {
            host.Pause(true);
            host.Pause(false);
        }),
        ["a research crashed 600 s after a restore keeps the time it had"] = () => ResearchKeepsItsTime(host =>
        {
            host.Quit();
            host.Restart();
            host.Step();
        }),
        ["a research crashed 600 s after a prestige keeps the time it had"] = () => ResearchKeepsItsTime(host =>
        {
            TowerManager.Instiance!.Prestige();
            host.Step();
            host.Step();
        }),
        ["a research crashed after a focus loss keeps the time it had"] = () => ResearchKeepsItsTime(host => host.Focus(false)),
        ["a research crashed in its first seconds keeps the time it had"] = () => ResearchKeepsItsTime(_ => { }, playedAfter: 3),
        ["a stored research countdown of NaN counts as the whole level"] = StoredNotANumberResearch,
    };

    public static TheoryData<string> Cases => [.. Table.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void After_the_crash_the_game_holds_what_the_rules_grant(string name) => Table[name]();

    /// <summary>A research of 5400 s runs 10 s, then <paramref name="between"/>, then <paramref name="playedAfter"/> s, then the game dies.</summary>
    private static void ResearchKeepsItsTime(Action<HeadlessHost> between, int playedAfter = 600)
    {
        using var host = StartedWith(2, (Cola, 2));
        host.Research(Cola);
        host.Ticks(10);
        between(host);
        host.Ticks(playedAfter);
        Assert.True(Controller.IsResearch());
        var left = Controller.countdownTime;

        host.Restart();
        host.Step();

        Assert.True(Controller.IsResearch());
        Assert.Equal(Cola, Controller.dataName);
        Assert.InRange(Controller.countdownTime, left - 1, left + 0.05f);
    }

    private static void StoredNotANumberResearch()
    {
        using var host = StartedWith(2, (Cola, 2));
        host.Research(Cola);
        host.Ticks(10);
        host.Quit();
        host.Preferences().SetFloat(PreferenceKeys.Countdown, float.NaN);
        host.Preferences().Save();
        host.Restart();
        host.Step();
        host.Ticks(1);

        Assert.True(Controller.IsResearch());
        Assert.Equal(5399f, Controller.countdownTime, 1f);
    }
}
