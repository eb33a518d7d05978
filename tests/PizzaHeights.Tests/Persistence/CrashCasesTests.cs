/*
 * Plays a game up to a chosen moment, drops it with Restart and no Quit, and checks what the next
 * start holds. Table maps a sentence to the action that plays the case, Cases offers the sentences
 * to the theory, and the theory runs the action by its name. Most cases follow one path: start a
 * host, act, restart, step a frame so the new world runs, then compare the saved record, the cloud
 * copy or the running research. Cloud cases with the fake services answer each request by hand,
 * while those with the local services let frames pass until the answers are in.
 */
using System.Text;
using System.Text.Json.Nodes;
using PizzaHeights.Ads;
using PizzaHeights.Boosts;
using PizzaHeights.Desktop.StandIns;
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Timing;
using PizzaHeights.Scene;
using PizzaHeights.Tests.Soak;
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
    /// <summary>
    /// The sentences are the keys and show up as the test's argument. Entries are set by index, so
    /// a second entry with the same sentence would replace the first without an error.
    /// </summary>
    private static readonly Dictionary<string, Action> Table = new()
    {
        ["a research crashed 600 s after a resume keeps the time it had"] = () => ResearchKeepsItsTime(host =>
        {
            host.Pause(true);
            host.Pause(false);
        }),
        ["a research crashed 600 s after a restore keeps the time it had"] = () => ResearchKeepsItsTime(host =>
        {
            // Here the game ends in order once and is restored; the crash comes 600 s into the
            // restored game.
            host.Quit();
            host.Restart();
            host.Step();
        }),
        ["a research crashed 600 s after a prestige keeps the time it had"] = () => ResearchKeepsItsTime(host =>
        {
            TowerManager.Instiance!.Prestige();
            // The first step ends with the world rebuilt and the second is the new world's first
            // frame, so the research runs in the new world from then on.
            host.Step();
            host.Step();
        }),
        ["a research crashed after a focus loss keeps the time it had"] = () => ResearchKeepsItsTime(host => host.Focus(false)),
        ["a research crashed in its first seconds keeps the time it had"] = () => ResearchKeepsItsTime(_ => { }, playedAfter: 3),
        ["a stored research countdown of NaN counts as the whole level"] = StoredNotANumberResearch,
        ["the cloud copy a prestige sends is the record after the reset"] = PrestigeSendsTheReset,
        ["a cloud load keeps the game it replaces, whatever write it dies in"] = CloudLoadKeepsTheGameItReplaces,
        ["a cloud load whose open fails says so and changes nothing"] = CloudOpenFails,
        ["a cloud copy with a coin of NaN is refused"] = () => DamagedCopyIsRefused("{\"Coin\":\"NaN\",\"KitchenCount\":2,\"KitchensLevels\":[40]}"),
        ["a cloud copy with negative levels is refused"] = () => DamagedCopyIsRefused("{\"Coin\":5000,\"KitchenCount\":3,\"KitchensLevels\":[-4,-9],\"SalesDepLevel\":-2}"),
        ["a cloud copy of 100,000 floors is refused"] = () => DamagedCopyIsRefused("{\"Coin\":5000,\"KitchenCount\":100000,\"KitchensLevels\":[3]}"),
        ["an ad closed in the frame after it says thanks pays its reward"] = AdClosedAtOncePays,
        ["a cloud save asked for on a pause lands while the game stays paused"] = PausedCloudSaveLands,
        ["a last spin dated a month ahead of the clock waits a day from now, not from then"] = WheelDateAhead,
        ["a focus loss before a prestiged world's first frame keeps every item"] = () => FocusLostInARebuild(rebuild: "prestige"),
        ["a focus loss before a pasted game's first frame keeps every item"] = () => FocusLostInARebuild(rebuild: "paste"),
        ["a new game does not write over a richer cloud copy until the player has chosen"] = NewGameWaitsForTheChoice,
    };

    private const string Settings = "Canvas/Panels/Settings";
    private const string CloudCard = "Canvas/Popups/CloudCopy";

    /// <summary>
    /// Built from the keys, so a new row in the table becomes a test without any other change.
    /// </summary>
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
        // The action decides what the research goes through before the last stretch; it gets the
        // running host and may restart it.
        between(host);
        host.Ticks(playedAfter);
        Assert.True(Controller.IsResearch());
        // Read before the crash, as the restart replaces the controller's state. After a resume
        // this is about 5400 - 10 - 600 = 4790 s.
        var left = Controller.countdownTime;

        host.Restart();
        host.Step();

        Assert.True(Controller.IsResearch());
        Assert.Equal(Cola, Controller.dataName);
        // With 4790 s left, 4789 to 4790.05 passes: the crash may cost up to a second but must not
        // hand back time already served.
        Assert.InRange(Controller.countdownTime, left - 1, left + 0.05f);
    }

    private static void StoredNotANumberResearch()
    {
        using var host = StartedWith(2, (Cola, 2));
        host.Research(Cola);
        host.Ticks(10);
        // The quit comes first, since it stores the research itself; NaN written before it would
        // be overwritten.
        host.Quit();
        host.Preferences().SetFloat(PreferenceKeys.Countdown, float.NaN);
        host.Preferences().Save();
        host.Restart();
        host.Step();
        host.Ticks(1);

        Assert.True(Controller.IsResearch());
        // One tick after the start, 5400 - 1 = 5399 s are left. Had the 10 s already served been
        // kept, the result would be near 5389 and outside the tolerance of 1.
        Assert.Equal(5399f, Controller.countdownTime, 1f);
    }

    private static void PrestigeSendsTheReset()
    {
        using var folder = new TempFolder();
        using var host = SignedInLocally(folder.Path);
        // Four floors, so the record before the reset differs clearly from the one after it, which
        // has a KitchenCount of 2.
        host.RestartWithFloors(60, 60, 60, 60);
        host.Click("Canvas/BottomBar/Prestige");
        host.Click("Canvas/Panels/Prestige/Take");
        host.Click("Canvas/Panels/Prestige/Confirm/Yes");
        // The local services answer a frame after they are asked, so the cloud save needs a few
        // frames to get through its requests before the crash.
        host.RunFor(4 * HeadlessHost.DefaultStepSeconds);

        host.Restart();
        host.Step();

        var cloud = PlayerDataJson.Parse(Encoding.ASCII.GetBytes(CloudSlot(folder)));
        Assert.Equal(2, host.Saved().KitchenCount);
        // The disk and the cloud must agree after the reset; a copy taken before it would still
        // have the four floors.
        Assert.Equal(Game.Json(SoakLedger.Comparable(host.Saved())), Game.Json(SoakLedger.Comparable(cloud)));
    }

    /// <summary>Dies at each write of the load in turn: the next start has the old game, or the copy with the old game kept beside it.</summary>
    private static void CloudLoadKeepsTheGameItReplaces()
    {
        // There is no upper bound: each round lets the load get one step further, and the round in
        // which it finishes without a crash returns.
        for (var step = 0; ; step++)
        {
            using var folder = new TempFolder();
            FaultyFiles disk = null!;
            using var host = Game.Running(folder.Path, files => disk = new FaultyFiles(files)).SignedIn();
            // With the tower switched off its play does not change the record between the snapshot
            // and the load.
            host.World.Find("Tower")!.SetActive(false);
            Game.Wallet.AddCoin(1_000_000);
            host.Services.CloudContent = Encoding.ASCII.GetBytes("{\"Coin\":5000,\"KitchenCount\":3,\"KitchensLevels\":[8,3],\"prestigeLevel\":2}");
            AskForTheCloudCopy(host);
            // Taken after the cloud copy has been fetched and before the load is clicked, so this
            // is the game the load would replace.
            var mine = Game.Json(SoakLedger.Comparable(Game.Record));
            // Set only now, so that starting the game and fetching the copy are not what crashes.
            disk.CrashAtStep(step);
            var died = false;
            try
            {
                host.Click(CloudCard + "/Load");
                host.Step();
                host.Step();
            }
            catch (SimulatedCrash)
            {
                // Only the simulated crash is caught; any other exception still fails the test.
                died = true;
            }

            host.Restart();
            host.Step();
            var kept = folder.Names().Where(name => name.StartsWith(ImportBackup.Prefix, StringComparison.Ordinal)).ToArray();
            // 5000 coins mark the cloud copy and the old game has at least 1,000,000, so the
            // amount tells which of the two survived.
            if (host.Saved().Coin == 5000)
            {
                // Once the copy has taken over, exactly one import backup must exist and hold the
                // old game; in the other branch the old game is still the save, and a backup may
                // or may not be there.
                var backup = Assert.Single(kept);
                Assert.Equal(mine, Game.Json(SoakLedger.Comparable(host.Saved(backup))));
            }
            else
            {
                Assert.Equal(mine, Game.Json(SoakLedger.Comparable(host.Saved())));
            }

            if (!died)
            {
                // The round without a crash proves that the load really works; without it the loop
                // could pass with the old game each time.
                Assert.Equal(5000, host.Saved().Coin);
                Assert.Equal(1, host.Lines("Kept the game an import replaces as"));
                return;
            }
        }
    }

    private static void CloudOpenFails()
    {
        using var host = Game.Quiet().SignedIn();
        Game.Wallet.AddCoin(120);
        host.Services.CloudContent = Encoding.ASCII.GetBytes("{\"Coin\":5000,\"KitchenCount\":2,\"KitchensLevels\":[1]}");
        OpenTheCloudCard(host);
        // Only the open request is answered, and with a failure, so no copy is ever read and the
        // card can offer nothing but Close.
        host.Answer(FakeRequestKind.Open, FakeOutcome.Failure);

        Assert.Equal("The cloud copy could not be opened.", host.Text(CloudCard + "/Line1"));
        Assert.Equal("Close", host.Text(CloudCard + "/Dismiss/Caption"));
        host.Click(CloudCard + "/Dismiss");
        host.Step();
        Assert.False(host.World.Find(CloudCard)!.ActiveSelf);
        host.Restart();
        host.Step();
        // The 120 coins, not the 5000 of the cloud copy, must come back after the crash.
        Assert.Equal(120, host.Saved().Coin);
    }

    private static void DamagedCopyIsRefused(string copy)
    {
        using var host = Game.Quiet().SignedIn();
        // A rich game makes the stakes plain: a local file with a coin of NaN is repaired to 0,
        // but taking such a copy from the cloud would cost these coins.
        Game.Wallet.AddCoin(2.9e10);
        host.Services.CloudContent = Encoding.ASCII.GetBytes(copy);
        var mine = Game.Json(SoakLedger.Comparable(Game.Record));
        // No copy is expected, so the helper checks that the Load button stays hidden.
        AskForTheCloudCopy(host, expectCopy: false);

        Assert.Equal("The cloud copy is damaged.", host.Text(CloudCard + "/Line1"));
        Assert.Equal("Loading it would lose progress, so it was refused.", host.Text(CloudCard + "/Line2"));
        Assert.False(host.World.Find(CloudCard + "/Load")!.ActiveSelf);
        host.Restart();
        host.Step();
        Assert.Equal(mine, Game.Json(SoakLedger.Comparable(host.Saved())));
    }

    /// <summary>
    /// Leaves the open request pending, so the caller decides whether it succeeds or fails.
    /// </summary>
    private static void OpenTheCloudCard(HeadlessHost host)
    {
        host.Click("Canvas/HUD/Settings");
        host.Step();
        host.Click(Settings + "/CloudLoad");
        host.Step();
    }

    private static void AskForTheCloudCopy(HeadlessHost host, bool expectCopy = true)
    {
        OpenTheCloudCard(host);
        // The order is fixed: the content is read only after the open has succeeded.
        host.Answer(FakeRequestKind.Open);
        host.Answer(FakeRequestKind.Read);
        Assert.Equal(expectCopy, host.World.Find(CloudCard + "/Load")!.ActiveSelf);
    }

    /// <summary>
    /// The desktop's local game services, which answer in the frame after they are asked, with the player
    /// signed in and the new game's look at the cloud taken as made.
    /// </summary>
    private static HeadlessHost SignedInLocally(string folder)
    {
        var host = new HeadlessHost(GameScene.Build, new HeadlessOptions
        {
            DataDirectory = folder,
            StartOrder = StartOrder.Of,
            GameServices = LocalServices.Create,
        });
        host.Step();
        host.GameServices.ManuallyAuthenticate(_ => { });
        // Gives the sign-in its answer, which arrives in the frame after the request.
        host.Step();
        // While this key is set a new game holds back its cloud saves, and the tests that read the
        // slot would find nothing of theirs in it.
        host.World.Services.Preferences.DeleteKey(PreferenceKeys.CloudChoicePending);
        host.World.Services.Preferences.Save();
        return host;
    }

    /// <summary>
    /// Reads the slot straight from the local services' file, so it shows what was stored and not
    /// what the game believes it sent. A slot that was never written fails the test with an
    /// exception.
    /// </summary>
    private static string CloudSlot(TempFolder folder) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(folder.Path, LocalGameServices.FolderName, "MyFileName.json")))!["content"]!.GetValue<string>();

    private static void AdClosedAtOncePays()
    {
        using var host = RewardGame.Start(ads: new SponsorCardService());
        host.RunFor(1);
        host.Click(RewardGame.FreeGems);
        // Steps one frame at a time to stop at the first frame with the thanks, since the case is
        // about closing in the frame right after it.
        while (host.Text(SponsorCard.RootName + "/Card/Countdown") != "Thanks for watching!")
        {
            host.Step();
        }

        host.Click(SponsorCard.RootName + "/Card/Close");
        host.Step();

        host.Restart();
        host.Step();
        // Exactly one reward: a payment lost in the crash gives 0 here, and one made twice gives
        // double.
        Assert.Equal(ADManager.FreeGems, host.Saved().Gem);
    }

    private static void PausedCloudSaveLands()
    {
        using var folder = new TempFolder();
        using var host = SignedInLocally(folder.Path);
        Game.Wallet.AddCoin(4321);
        // The pause is never lifted, so a save that waited for the resume would not reach the
        // slot.
        host.Pause(true);
        host.RunFor(4 * HeadlessHost.DefaultStepSeconds);

        host.Restart();
        host.Step();

        var cloud = PlayerDataJson.Parse(Encoding.ASCII.GetBytes(CloudSlot(folder)));
        Assert.Equal(4321, cloud.Coin);
    }

    private static void WheelDateAhead()
    {
        using var host = RewardGame.Start();
        // Counting a day from this date would lock the wheel for 31 days.
        host.Preferences().SetString(PreferenceKeys.LastSpinDate, DateText.Write(host.Clock.Now + TimeSpan.FromDays(30)));
        host.Preferences().Save();
        host.Restart();
        host.Step();
        host.Step();

        Assert.False(host.World.Find(RewardGame.WheelEntry)!.ActiveSelf);
        // The wait is cut to one day from the current clock, so the full 24 hours show.
        Assert.Equal("24:00:00", host.Text("Canvas/BottomBar/WheelSlot/NextSpin"));
        // Restarting again shows that the corrected date was stored. If the date a month ahead
        // were still there, the wait would begin anew after this start and the wheel would stay
        // locked a day later.
        host.Restart();
        host.Clock.Advance(TimeSpan.FromDays(1));
        host.Step();
        host.Step();
        Assert.True(host.World.Find(RewardGame.WheelEntry)!.ActiveSelf);
        Assert.True(RewardGame.Wheel.IsUseable());
    }

    /// <summary>The rebuild happens at the end of the click's frame; the focus goes before the new world's first frame.</summary>
    private static void FocusLostInARebuild(string rebuild)
    {
        using var host = Game.Running();
        // Mixed counts with a 0 among them, so lost or swapped items show up in the comparison.
        List<int> items = [3, 2, 1, 0, 4, 1];
        Game.Record.InventoryItemPiece = items;
        host.RestartWithFloors(60, 60, 60, 60);
        if (rebuild == "prestige")
        {
            host.Click("Canvas/BottomBar/Prestige");
            host.Click("Canvas/Panels/Prestige/Take");
            host.Click("Canvas/Panels/Prestige/Confirm/Yes");
        }
        else
        {
            // The game pastes its own saved text, so the items must be the same after the import
            // as before it.
            host.Clipboard.SetText(SavedGameText.Write(Game.Record, host.Clock.Now));
            host.Click("Canvas/HUD/Settings");
            host.Click("Canvas/Panels/Settings/OpenStatistics");
            host.Click("Canvas/Panels/Statistics/Import");
            host.Click("Canvas/Popups/SavedGameText/Replace");
        }

        // Comes before any further step, when the new world has been built but has not run a
        // frame; a save made now must not take item counts from a shop that has not loaded them.
        host.Focus(false);
        host.Step();
        host.Focus(true);
        host.Step();

        host.Restart();
        host.Step();
        Assert.Equal(items, host.Saved().InventoryItemPiece);
        // The shop has its own count for each item, so it is checked as well as the saved record.
        Assert.Equal(items, [.. ShopManager.Instiance!.itemTemplates.Select(slot => slot.ShopItem.piece)]);
    }

    /// <summary>Unreadable saves were replaced by a new game; the cloud copy is the way back, and it stays until the player keeps the new game.</summary>
    private static void NewGameWaitsForTheChoice()
    {
        using var folder = new TempFolder();
        // Cut off inside a key and without a backup, so the game starts anew and has to ask before
        // it replaces the cloud copy.
        folder.Write(Game.SaveFile, "{\"Coin\":40,\"Ge");
        using var host = Game.Running(folder.Path);
        var rich = Encoding.ASCII.GetBytes("{\"Coin\":2.9E10,\"KitchenCount\":5,\"KitchensLevels\":[90,60,40,20],\"prestigeLevel\":3}");
        host.Services.CloudContent = rich;
        // Two starts with a crash between them: a player who has not chosen is asked again, and
        // the copy is still whole the second time.
        for (var start = 0; start < 2; start++)
        {
            host.Answer(FakeRequestKind.SignIn);
            // Losing and regaining the focus makes the game turn to the cloud; what it finds there
            // brings up the card instead of a save.
            host.Focus(false);
            host.Focus(true);
            host.Answer(FakeRequestKind.Open);
            host.Answer(FakeRequestKind.Read);

            Assert.Equal("The cloud holds more than this new game.", host.Text(CloudCard + "/Line1"));
            Assert.Equal("Keep new", host.Text(CloudCard + "/Dismiss/Caption"));
            // No commit may even be waiting, since it would replace the copy as soon as it was
            // answered.
            Assert.Equal(0, host.Services.CountPending(FakeRequestKind.Commit));
            Assert.Equal(rich, host.Services.CloudContent);
            host.Restart();
            host.Step();
        }

        host.Answer(FakeRequestKind.SignIn);
        host.Pause(true);
        host.Pause(false);
        host.Answer(FakeRequestKind.Open);
        host.Answer(FakeRequestKind.Read);
        // Choosing "Keep new" is the consent that was missing, and the cloud save that follows may
        // go through.
        host.Click(CloudCard + "/Dismiss");
        host.CompleteCloudSave();

        // The new game's 0 coins have replaced the rich copy, and the pending mark is gone, so
        // later starts no longer ask.
        Assert.Equal(0, PlayerDataJson.Parse(host.Services.CloudContent!).Coin);
        Assert.False(host.World.Services.Preferences.HasKey(PreferenceKeys.CloudChoicePending));
    }
}
