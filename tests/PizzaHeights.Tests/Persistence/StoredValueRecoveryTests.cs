/*
 * Starts the game on files holding impossible values and checks what the player ends up with. Each
 * row of Cases brings its files, a piece of the expected log line and a check. The test writes the
 * files, starts, runs the check, counts the log lines and looks for the untouched saved game, then
 * quits, restarts and runs the same check again. A check therefore runs twice on one host and has
 * to hold both times, even if it changes the game itself.
 */
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Preferences;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tests.Presentation.Tutorial;
using static PizzaHeights.Tests.Boosts.ResearchGame;

namespace PizzaHeights.Tests.Persistence;

/// <summary>
/// Values the game never wrote, in any of its files: the start goes on, each is logged once and held in
/// its range or dropped, nothing is granted beyond what the files held, and the start after it is the
/// same game.
/// </summary>
public sealed class StoredValueRecoveryTests
{
    /// <summary>
    /// Shared by the research rows, so that they differ in their preference file alone.
    /// </summary>
    private const string Prestige2 = "{\"Coin\":40,\"prestigeLevel\":2}";

    /// <summary>The case, the files it leaves, what the log says of it once a start at most, and what the player has at each start.</summary>
    public static TheoryData<string, (string Name, string Text)[], string?, Action<HeadlessHost>> Cases => new()
    {
        {
            "a research line stored at level 4 of 3",
            [("ply.dat", Prestige2), (PreferenceStore.FileName, Prefs(ints: "\"ResearchKetchup\":1,\"ResearchKetchuplvl\":4"))],
            "the stored level 4 of ResearchKetchup",
            host => AssertLevelAndPrice(host, Ketchup, 3, 13)
        },
        {
            "a research line stored at level int.MaxValue",
            [("ply.dat", Prestige2), (PreferenceStore.FileName, Prefs(ints: "\"ResearchKetchup\":1,\"ResearchKetchuplvl\":2147483647"))],
            "the stored level 2147483647 of ResearchKetchup",
            host => AssertLevelAndPrice(host, Ketchup, 3, 13)
        },
        {
            "a research line stored at level -5",
            [("ply.dat", Prestige2), (PreferenceStore.FileName, Prefs(ints: "\"ResearchKetchup\":1,\"ResearchKetchuplvl\":-5"))],
            "the stored level -5 of ResearchKetchup",
            host => AssertLevelAndPrice(host, Ketchup, 0, 10)
        },
        {
            "a running research on a line at its last level",
            [("ply.dat", Prestige2), (PreferenceStore.FileName, Prefs(ints: "\"ResearchKetchup\":1,\"ResearchKetchuplvl\":3", floats: "\"Countdown\":30", texts: "\"ResearchName\":\"ResearchKetchup\""))],
            "is on a line already at its last level",
            host =>
            {
                AssertLevelAndPrice(host, Ketchup, 3, 13);
                Assert.False(Controller.IsResearch());
                // 31 ticks go past the stored countdown of 30, so a research still running unseen
                // would finish here and raise the level above 3.
                host.Ticks(31);
                Assert.Equal(3, host.Line(Ketchup).Item().Level());
            }
        },
        {
            "a running research on a line that does not exist",
            [("ply.dat", Prestige2), (PreferenceStore.FileName, Prefs(ints: "\"ResearchKetchup\":1,\"ResearchKetchuplvl\":1", floats: "\"Countdown\":30", texts: "\"ResearchName\":\"ResearchPineapple\""))],
            "names no research line",
            host =>
            {
                // Dropping the unknown line must leave the known one as stored, at level 1 and
                // price 11.
                AssertLevelAndPrice(host, Ketchup, 1, 11);
                Assert.False(Controller.IsResearch());
            }
        },
        {
            "a tutorial stored at mission -7",
            [(PreferenceStore.FileName, Prefs(ints: "\"TutoriolIndex\":-7"))],
            "the stored mission -7",
            host => AssertTutorialAt(host, 0)
        },
        {
            "a tutorial stored at mission 99",
            [(PreferenceStore.FileName, Prefs(ints: "\"TutoriolIndex\":99"))],
            "the stored mission 99",
            host => Assert.True(host.Tutorial().IsFinished)
        },
        {
            "a last spin at 9999-12-31 23:59:59",
            [(PreferenceStore.FileName, Prefs(texts: "\"LastSpinDate\":\"9999-12-31 23:59:59\""))],
            null,
            host => Assert.True(RewardGame.Wheel.NextSpinAt() <= host.Clock.Now + TimeSpan.FromDays(1), "the wheel waits a day at most")
        },
        {
            "gems at int.MaxValue, then the ad's 10 free gems",
            [("ply.dat", "{\"Coin\":40,\"Gem\":2147483647}")],
            "Gem was 2147483647",
            host =>
            {
                // The stored amount is already held at the bound, so the free gems add nothing.
                // The bound must hold for the wallet after a later grant and for the saved file,
                // or the next start would have to mend it again.
                Assert.Equal(PlayBounds.MostCount, Game.Wallet.Gem());
                host.EarnFreeGems();
                Assert.Equal(PlayBounds.MostCount, Game.Wallet.Gem());
                Assert.Equal(PlayBounds.MostCount, host.Saved().Gem);
            }
        },
        {
            "levels at int.MaxValue",
            [("ply.dat", "{\"Coin\":40,\"KitchensLevels\":[2147483647],\"ElevatorLevel\":2147483647,\"SalesDepLevel\":2147483647,\"prestigeLevel\":2147483647}")],
            null,
            host =>
            {
                // A few seconds of production at these levels would expose a price or output that
                // overflows to infinity or turns into NaN, since either would end up in the coins.
                host.RunFor(3);
                Assert.True(double.IsFinite(Game.Wallet.GetCoin()));
            }
        },
        {
            "negative gems and research points",
            [("ply.dat", "{\"Coin\":40,\"Gem\":-50,\"ResearchPoint\":-3}")],
            "Gem was -50",
            host => Assert.Equal((0, 0), (Game.Wallet.Gem(), Game.Wallet.ResearchPoint()))
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheStartHoldsTheValueInItsRangeOnceAndTheNextStartIsTheSameGame(string what, (string Name, string Text)[] files, string? logged, Action<HeadlessHost> check)
    {
        using var folder = new TempFolder();
        foreach (var (name, text) in files)
        {
            folder.Write(name, text);
        }

        using var host = Game.Running(folder.Path);
        check(host);
        if (logged is not null)
        {
            // Exactly one line is wanted: none would mean a silent change, two that the value was
            // handled twice. A row with null makes no demand on the log.
            Assert.True(host.Lines(logged) == 1, $"After {what} the log says \"{logged}\" {host.Lines(logged)} times:\n{string.Join("\n", host.Log.Lines)}");
        }

        // Looked for while the first game is still running, so the original must have been kept at
        // the start and not just on quitting.
        AssertSavedGameKept(what, folder, files);
        // Lines from the first start are subtracted below, so only new ones count. With 1 before,
        // a total of 1 or 2 passes and 3 fails; the second start may stay silent because the value
        // was already corrected.
        var linesBefore = host.Log.Lines.Count(line => logged is not null && line.Contains(logged, StringComparison.Ordinal));
        host.Quit();
        host.Restart();
        host.Step();
        check(host);
        Assert.True(logged is null || host.Lines(logged) - linesBefore <= 1, $"After {what} the next start logs it more than once");
    }

    /// <summary>A saved game the start had to mend is still in the folder, byte for byte, under some name.</summary>
    private static void AssertSavedGameKept(string what, TempFolder folder, (string Name, string Text)[] files)
    {
        // All files are read whatever their name, so the test does not depend on how kept copies
        // are named.
        var now = folder.Names().Select(name => File.ReadAllText(folder[name])).ToList();
        // Rows that leave just a preference file, or a saved game that needs no repair, pass
        // without a comparison.
        foreach (var (name, text) in files.Where(file => file.Name == Game.SaveFile && NeedsMending(file.Text)))
        {
            Assert.True(now.Contains(text), $"After {what} the content of {name} is gone: {text}");
        }
    }

    /// <summary>
    /// Asks the game's own parser and repair, so the rows need no flag of their own that could
    /// disagree with them.
    /// </summary>
    private static bool NeedsMending(string text) =>
        PlayerDataRepair.Repair(PlayerDataJson.Parse(System.Text.Encoding.UTF8.GetBytes(text))).Needed;

    /// <summary>
    /// Each argument is the inside of a JSON object without its braces, and an omitted one leaves
    /// an empty object. Passing "TutoriolIndex":-7 as ints gives
    /// {"ints":{"TutoriolIndex":-7},"floats":{},"texts":{}}.
    /// </summary>
    private static string Prefs(string ints = "", string floats = "", string texts = "") =>
        $"{{\"ints\":{{{ints}}},\"floats\":{{{floats}}},\"texts\":{{{texts}}}}}";

    private static void AssertLevelAndPrice(HeadlessHost host, string line, int level, int price)
    {
        Assert.Equal(level, host.Line(line).Item().Level());
        // The price shows the level at work: levels 0, 1 and 3 go with 10, 11 and 13. A stored
        // level of 4 that still counted somewhere would show here even if Level() reported 3.
        Assert.Equal(price, Price);
        host.OpenResearch();
        // Level 3 is the last of the line, so its upgrade button must be hidden there and shown
        // below it.
        Assert.Equal(level < 3, host.World.Find($"{Panel}/{line}/UpgradeButton")!.ActiveSelf);
    }

    private static void AssertTutorialAt(HeadlessHost host, int mission)
    {
        Assert.False(host.Tutorial().IsFinished);
        // The preference itself must hold the corrected mission, for instance 0 after a stored -7,
        // so that the next start reads a value in range.
        Assert.Equal(mission, host.World.Services.Preferences.GetInt(PreferenceKeys.TutoriolIndex));
        Assert.True(host.DialogueShown());
    }
}
