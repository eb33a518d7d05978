/*
 * Puts damaged, missing or half-written copies of the save in a folder, starts the game on it and
 * checks which copy it loads and that the others survive. The table of cases runs through one
 * theory, which checks the folder with AssertNoCopyLost after some play and again after a quit and
 * restart. The remaining tests cover the bound on the tower's height, floors bought after a
 * repair, and the card that tells the player where unreadable files were kept.
 */
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Files;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Persistence;

/// <summary>
/// Whatever a crash, a full disk or a hand edit left in the data folder, the next start has the newest
/// valid progress that was on the disk, and no copy that held progress is deleted or written over.
/// </summary>
public sealed class SavedGameRecoveryTests
{
    /// <summary>The copies in the order the game trusts them: newest first.</summary>
    private static readonly string[] NewestFirst = ["ply.dat.tmp", "ply.dat", "ply.dat.bak.tmp", "ply.dat.bak"];

    /// <summary>
    /// Ends inside a key, so it cannot be parsed and its 40 coins cannot be loaded.
    /// </summary>
    private const string Torn = "{\"Coin\":40,\"Gem\":3,\"ResearchPoint\":0,\"KitchenCount\":2,\"Kitch";

    /// <summary>
    /// One key is enough for a valid save, as the missing ones take their defaults. Its 40 coins
    /// against the backup's 33 show which copy was loaded.
    /// </summary>
    private const string Main = "{\"Coin\":40}";

    private const string Backup = "{\"Coin\":33}";

    /// <summary>A null text stands for a folder in place of the file.</summary>
    public static TheoryData<string, (string Name, string? Text)[], string?, double> Cases => new()
    {
        { "a truncated save, with a backup", [("ply.dat", Torn), ("ply.dat.bak", Backup)], "ply.dat.bak", 33 },
        { "an empty save, with a backup", [("ply.dat", ""), ("ply.dat.bak", Backup)], "ply.dat.bak", 33 },
        { "a save that is not JSON", [("ply.dat", "pizza"), ("ply.dat.bak", Backup)], "ply.dat.bak", 33 },
        { "a save of the wrong types", [("ply.dat", "{\"Coin\":\"lots\"}"), ("ply.dat.bak", Backup)], "ply.dat.bak", 33 },
        { "a folder in place of the save", [("ply.dat", null), ("ply.dat.bak", Backup)], "ply.dat.bak", 33 },
        { "a save that is gone", [("ply.dat.bak", Backup)], "ply.dat.bak", 33 },
        { "a half-written temporary file", [("ply.dat.tmp", "{\"Coin\":5"), ("ply.dat", Main)], "ply.dat", 40 },
        { "a complete temporary file whose rename never happened", [("ply.dat.tmp", "{\"Coin\":50}"), ("ply.dat", Main), ("ply.dat.bak", Backup)], "ply.dat.tmp", 50 },
        { "a complete temporary file, the only good copy", [("ply.dat.tmp", "{\"Coin\":50}"), ("ply.dat", Torn), ("ply.dat.bak", "")], "ply.dat.tmp", 50 },
        { "a torn backup beside a good save", [("ply.dat", Main), ("ply.dat.bak", Torn)], "ply.dat", 40 },
        { "a torn temporary backup", [("ply.dat", Torn), ("ply.dat.bak.tmp", "{\"Co"), ("ply.dat.bak", Backup)], "ply.dat.bak", 33 },
        { "a complete temporary backup, the only good copy", [("ply.dat", Torn), ("ply.dat.bak.tmp", "{\"Coin\":34}"), ("ply.dat.bak", "x")], "ply.dat.bak.tmp", 34 },
        { "a repair that costs nothing: a negative stock", [("ply.dat", "{\"Coin\":40,\"SalesDepPizzaCount\":-2}"), ("ply.dat.bak", Backup)], "ply.dat", 40 },
        {
            "levels null: the clean backup is ahead",
            [("ply.dat", "{\"Coin\":40,\"KitchenCount\":3,\"KitchensLevels\":null}"), ("ply.dat.bak", "{\"Coin\":33,\"KitchenCount\":3,\"KitchensLevels\":[5,4]}")],
            "ply.dat.bak", 33
        },
        {
            "levels missing: the clean backup is ahead",
            [("ply.dat", "{\"Coin\":40,\"KitchenCount\":3}"), ("ply.dat.bak", "{\"Coin\":33,\"KitchenCount\":3,\"KitchensLevels\":[5,4]}")],
            "ply.dat.bak", 33
        },
        { "a coin of NaN: the clean backup is ahead", [("ply.dat", "{\"Coin\":\"NaN\"}"), ("ply.dat.bak", Backup)], "ply.dat.bak", 33 },
        {
            "a kitchen count of -3: the clean backup is ahead",
            [("ply.dat", "{\"Coin\":40,\"KitchenCount\":-3,\"KitchensLevels\":[5,4,3,2,1]}"), ("ply.dat.bak", "{\"Coin\":33,\"KitchenCount\":6,\"KitchensLevels\":[5,4,3,2,1]}")],
            "ply.dat.bak", 33
        },
        {
            "a list too short: the clean backup wins though it has fewer floors",
            [("ply.dat", "{\"Coin\":40,\"KitchenCount\":4,\"KitchensLevels\":[7]}"), ("ply.dat.bak", Backup)],
            "ply.dat.bak", 33
        },
        {
            "items of -5: the clean backup holds them",
            [("ply.dat", "{\"Coin\":40,\"InventoryItemPiece\":" + InventoryCounts.Json(-5, 2, 3, 0, 1) + "}"), ("ply.dat.bak", "{\"Coin\":33,\"InventoryItemPiece\":" + InventoryCounts.Json(1, 2, 3, 0, 1) + "}")],
            "ply.dat.bak", 33
        },
        {
            "an item list of one: the clean backup holds them",
            [("ply.dat", "{\"Coin\":40,\"InventoryItemPiece\":[1]}"), ("ply.dat.bak", "{\"Coin\":33,\"InventoryItemPiece\":" + InventoryCounts.Json(1, 2, 3, 0, 1) + "}")],
            "ply.dat.bak", 33
        },
        {
            "a floor count of 7 flipped to 263: the clean backup has the 7",
            [("ply.dat", "{\"Coin\":40,\"KitchenCount\":263,\"KitchensLevels\":[9,8,7,6,5,4]}"), ("ply.dat.bak", "{\"Coin\":33,\"KitchenCount\":7,\"KitchensLevels\":[9,8,7,6,5,4]}")],
            "ply.dat.bak", 33
        },
        {
            "a floor count of 7 read as 8 with the levels intact: no floor is granted",
            [("ply.dat", "{\"Coin\":40,\"KitchenCount\":8,\"KitchensLevels\":[9,8,7,6,5,4]}"), ("ply.dat.bak", "{\"Coin\":33,\"KitchenCount\":7,\"KitchensLevels\":[9,8,7,6,5,4]}")],
            "ply.dat.bak", 33
        },
        { "a kitchen count of 100000", [("ply.dat", "{\"Coin\":40,\"KitchenCount\":100000}")], "ply.dat", 40 },
        { "more levels than floors", [("ply.dat", "{\"Coin\":40,\"KitchensLevels\":[3,9,9]}")], "ply.dat", 40 },
        { "nothing readable at all", [("ply.dat", Torn), ("ply.dat.bak", "{}{}"), ("ply.dat.tmp", "{")], null, 0 },
    };

    /// <summary>
    /// In each case source names the copy that must win, or is null for a new game, and the coins
    /// tell which one did. The newest readable copy wins unless its repair would cost progress and
    /// a clean older copy exists. Seven floors need six levels, so a count of 8 with six levels is
    /// damaged and the backup with 7 is loaded; a negative stock costs nothing to repair, so that
    /// save keeps its place. With no backup, the repaired save is loaded.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void TheNextStartHasTheNewestValidProgressAndLosesNoCopy(string what, (string Name, string? Text)[] files, string? source, double coin)
    {
        using var folder = new TempFolder();
        foreach (var (name, text) in files)
        {
            if (text is null)
            {
                // A folder under the save's name exists but cannot be read as a file, which is a
                // different failure from a missing save.
                Directory.CreateDirectory(folder[name]);
            }
            else
            {
                folder.Write(name, text);
            }
        }

        using var host = Game.Quiet(folder.Path);
        // Compared exactly, here and after the restart, so the game must earn nothing in between.
        Assert.True(coin == Game.Wallet.GetCoin(), $"After {what} the start loaded {Game.Wallet.GetCoin()} coins, not {coin}.");
        // Runs past a flush interval, giving the game time to write its own files over the names
        // the copies had. Checking right after the start could miss a copy that is lost later.
        host.RunFor(SavedFile.FlushIntervalSeconds + 1);
        AssertNoCopyLost(what, folder, files, source);

        // The quit saves again and the second start reads the game's own files, so a copy kept the
        // first time could still be lost here.
        host.Quit();
        host.Restart();
        host.Step();
        Assert.Equal(coin, Game.Wallet.GetCoin());
        AssertNoCopyLost(what, folder, files, source);
    }

    [Fact]
    public void ACountPastTheTallestTowerIsBoundedAndStartsAtOnce()
    {
        using var folder = new TempFolder();
        folder.Write(Game.SaveFile, "{\"KitchenCount\":100000,\"KitchensLevels\":[2]}");

        using var host = Game.Running(folder.Path);

        var tallest = PizzaHeights.Tower.TowerLimits.MostKitchens;
        // The number is written out on purpose of the check: a new limit has to be changed here
        // too, while the lines below follow the constant.
        Assert.Equal(208, tallest);
        Assert.Equal(tallest, Game.Record.KitchenCount);
        Assert.Equal(tallest, PizzaHeights.Tower.TowerManager.Instiance!.kitchens.Count);
        Assert.Equal(tallest - 1, Game.Record.KitchensLevels.Count);
        // Infinity here would mean that the price had overflowed near the top of the tower.
        Assert.True(double.IsFinite(PizzaHeights.Tower.TowerManager.Instiance.kitchens[^2].price), "the highest floor a player can buy has a price");
    }

    [Fact]
    public void AFloorBoughtAfterLevelsPastTheFloorsWereDroppedStartsAtLevelOne()
    {
        using var folder = new TempFolder();
        // The count is missing and defaults to 2, which leaves room for one level: [3,9,9] becomes
        // [3]. The bought floor then adds a 1, where a leftover 9 would have given it a free
        // level.
        folder.Write(Game.SaveFile, "{\"Coin\":1e9,\"KitchensLevels\":[3,9,9]}");
        using var host = Game.Running(folder.Path);

        host.Click("Tower/Floor1/Locked/UnlockButton");

        Assert.Equal([3, 1], Game.Record.KitchensLevels);
        Assert.Equal(1, PizzaHeights.Tower.TowerManager.Instiance!.kitchens[1].Level);
    }

    [Fact]
    public void ANewGameInPlaceOfUnreadableSavesSaysWhereTheyWereKept()
    {
        using var folder = new TempFolder();
        folder.Write(Game.SaveFile, Torn);
        // An empty backup is unreadable too. With a good one the game would load it and no card
        // would appear.
        folder.Write("ply.dat.bak", "");
        using var host = Game.Running(folder.Path);

        Assert.True(host.World.Find("Canvas/Popups/KeptAside")!.ActiveSelf);
        Assert.Equal("The old files were kept, untouched, as", host.Text("Canvas/Popups/KeptAside/KeptAs"));
        // Each file keeps its full name with .broken added, the save before its backup.
        Assert.Equal("ply.dat.broken, ply.dat.bak.broken", host.Text("Canvas/Popups/KeptAside/Files"));
        Assert.Equal(host.Files.DataDirectory, host.Text("Canvas/Popups/KeptAside/Folder"));

        host.Click("Canvas/Popups/KeptAside/Close");
        host.Step();

        Assert.False(host.World.Find("Canvas/Popups/KeptAside")!.ActiveSelf);
        // There is no quit before this restart, so the new game must already be on the disk by
        // itself; otherwise the card could come back.
        host.Restart();
        host.Step();
        Assert.False(host.World.Find("Canvas/Popups/KeptAside")!.ActiveSelf, "the new game is read back next time: nothing more to say");
    }

    [Fact]
    public void UnreadablePreferencesSayThatResearchAndTheTutorialStartOverAndWhereTheyWereKept()
    {
        using var folder = new TempFolder();
        folder.Write(Game.SaveFile, Main);
        // Torn inside the first object, and the backup below is empty, so neither copy of the
        // preferences can be read while the save stays good.
        folder.Write(PizzaHeights.Platform.Preferences.PreferenceStore.FileName, "{\"ints\":{\"ResearchKetchuplvl\":3");
        folder.Write(PizzaHeights.Platform.Preferences.PreferenceStore.FileName + ".bak", "");
        using var host = Game.Running(folder.Path);

        Assert.True(host.World.Find("Canvas/Popups/KeptAside")!.ActiveSelf);
        Assert.Equal("Research starts over", host.Text("Canvas/Popups/KeptAside/Title"));
        Assert.Equal("Your research and tutorial could not be read.", host.Text("Canvas/Popups/KeptAside/Info"));
        Assert.Equal("prefs.json.broken, prefs.json.bak.broken", host.Text("Canvas/Popups/KeptAside/Files"));
        // The coins come from the save, so losing the preferences must not touch them.
        Assert.Equal(40, Game.Wallet.GetCoin());

        host.Click("Canvas/Popups/KeptAside/Close");
        host.Quit();
        host.Restart();
        host.Step();
        Assert.False(host.World.Find("Canvas/Popups/KeptAside")!.ActiveSelf, "the new store is read back next time: nothing more to say");
    }

    [Fact]
    public void TheCardCoversTheOfflineEarningsAndEscapePutsItAwayFirst()
    {
        using var folder = new TempFolder();
        using var host = Game.Running(folder.Path);
        // The first quit stores the time of leaving in the preferences, which stay intact. Only
        // the save is ruined below, so the next start has both an unreadable save and an hour away
        // to pay for.
        host.Quit();
        folder.Write(Game.SaveFile, Torn);
        // The quit also left a good backup, which would be loaded in place of the torn save and
        // keep the card from showing.
        File.Delete(folder["ply.dat.bak"]);
        host.Clock.Advance(TimeSpan.FromHours(1));
        host.Restart();
        host.Step();
        var keptAside = host.World.Find("Canvas/Popups/KeptAside")!;
        var offline = host.World.Find("Canvas/Popups/OfflineRevenue")!;
        Assert.True(keptAside.ActiveSelf && offline.ActiveSelf);

        // The click is refused because the other card lies on top; one that went through would
        // collect the earnings behind it.
        Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Popups/OfflineRevenue/Collect"));
        // Each press must close just the top card, so the offline earnings are still open after
        // the first one.
        PressEscape(host);
        Assert.False(keptAside.ActiveSelf);
        Assert.True(offline.ActiveSelf);
        PressEscape(host);
        Assert.False(offline.ActiveSelf);
    }

    /// <summary>
    /// The card is for progress that was replaced by a new game. A first start had none, and a
    /// start from the backup still has it.
    /// </summary>
    [Theory]
    [InlineData("a first start", new string[0])]
    [InlineData("a save loaded from its backup", new[] { "ply.dat.bak" })]
    public void NoCardWhenNoProgressWasReplaced(string what, string[] backupOnly)
    {
        using var folder = new TempFolder();
        foreach (var name in backupOnly)
        {
            folder.Write(name, Backup);
        }

        using var host = Game.Running(folder.Path);

        Assert.False(host.World.Find("Canvas/Popups/KeptAside")!.ActiveSelf, what);
    }

    private static void PressEscape(PizzaHeights.Headless.HeadlessHost host)
    {
        // Clears the input before the press, as a test may call this twice in a row and each call
        // has to count as a new press.
        host.World.Input.Set(null);
        host.World.Input.Press(PizzaHeights.Platform.Input.Key.Escape);
        host.Step();
    }

    /// <summary>
    /// A copy holds progress the game may not lose when it could not be read (only a torn temporary file
    /// never did), when it is newer than the copy that was loaded, or when it is the loaded copy and
    /// needed repairs: each must still be in the folder, byte for byte, under some name.
    /// </summary>
    private static void AssertNoCopyLost(string what, TempFolder folder, (string Name, string? Text)[] files, string? source)
    {
        // Names has to list files only: in the case with a folder in place of the save, reading
        // that folder as text would throw.
        var now = folder.Names().Select(name => File.ReadAllText(folder[name])).ToList();
        // For a new game this is 4, past the last index, so each readable copy counts as newer
        // than what was loaded. For ply.dat.bak it is 3, which covers the other three names.
        var loadedAt = source is null ? NewestFirst.Length : Array.IndexOf(NewestFirst, source);
        foreach (var (name, text) in files)
        {
            if (text is null)
            {
                // A folder has no text to compare, so it is enough that it still stands under its
                // own name.
                Assert.True(Directory.Exists(folder[name]), $"After {what} the folder {name} is gone.");
                continue;
            }

            var record = TryParse(text);
            // With ply.dat.tmp loaded, the older ply.dat and its backup may be overwritten. With
            // ply.dat.bak loaded, a ply.dat that parses but was passed over must survive. With
            // ply.dat loaded and its stock of -2 repaired, the text from before the repair must
            // survive too.
            var holdsProgress = record is null
                ? !name.EndsWith(".tmp", StringComparison.Ordinal)
                : Array.IndexOf(NewestFirst, name) < loadedAt || (name == source && PlayerDataRepair.Repair(record).Needed);
            Assert.False(holdsProgress && !now.Contains(text), $"After {what} the content of {name} is gone: {text}");
        }
    }

    /// <summary>
    /// Returns null for text that is not a valid save, which the caller treats as unreadable; an
    /// exception other than InvalidDataException fails the test.
    /// </summary>
    private static PlayerData? TryParse(string text)
    {
        try
        {
            return PlayerDataJson.Parse(System.Text.Encoding.UTF8.GetBytes(text));
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
