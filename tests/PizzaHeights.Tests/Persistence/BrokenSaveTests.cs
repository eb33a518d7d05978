/*
 * Starts the game on save files with bad content and checks what it loads, what it logs and which
 * files it leaves in the folder. Two outcomes are kept apart. Text that cannot be read as a record
 * is set aside as a whole, and the backup or a new game takes its place. Text that can be read but
 * holds impossible values is loaded with those values repaired, and a copy of it is kept as it
 * was. Each test writes its files into a temporary folder first, since the game reads them as it
 * starts.
 */
using PizzaHeights.Persistence;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Persistence;

/// <summary>Files that exist but are no saved game: the game starts anyway and the file is never lost.</summary>
public sealed class BrokenSaveTests
{
    /// <summary>
    /// Cut off in the middle of a key, after several complete values. Its 42 coins match neither
    /// the backup's 77 nor a new game's 0, so a partly read file would be noticed.
    /// </summary>
    private const string Truncated = "{\"Coin\":42,\"Gem\":3,\"ResearchPoint\":0,\"KitchenCount\":2,\"Kitch";

    public static TheoryData<string, string, bool> Unreadable()
    {
        // Each text goes in once without and once with a good backup: 11 texts make 22 rows.
        var cases = new TheoryData<string, string, bool>();
        foreach (var withBackup in new[] { false, true })
        {
            cases.Add("empty", "", withBackup);
            cases.Add("truncated", Truncated, withBackup);
            cases.Add("not JSON", "pizza pizza pizza", withBackup);
            // A bare NaN is no JSON, so the file counts as unreadable; the quoted "NaN" in
            // Repairable is read and then repaired to 0.
            cases.Add("a bare NaN token", "{\"Coin\":NaN}", withBackup);
            cases.Add("a text for a number", "{\"Coin\":\"lots\"}", withBackup);
            cases.Add("an object for a list", "{\"KitchensLevels\":{\"0\":1}}", withBackup);
            cases.Add("a fraction for an int", "{\"Gem\":2.5}", withBackup);
            // 4294967296 is 2 to the power of 32, more than an int can hold, so the read fails
            // instead of wrapping round to 0.
            cases.Add("an int past 32 bits", "{\"Gem\":4294967296}", withBackup);
            // Valid JSON, but it yields no record, so it has to be treated like damage.
            cases.Add("null", "null", withBackup);
            cases.Add("an array", "[1,2,3]", withBackup);
            // The first object alone would load with every key at its default; the text left over
            // after it is what makes the file unreadable.
            cases.Add("two objects", "{}{}", withBackup);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AnUnreadableFileIsKeptAsideAndTheBackupOrANewGameLoads(string what, string content, bool withBackup)
    {
        using var folder = new TempFolder();
        folder.Write(Game.SaveFile, content);
        if (withBackup)
        {
            // 77 coins are the mark of the backup in the checks below.
            folder.Write(Game.SaveFile + ".bak", Game.Json(new PlayerData(77, 5, 1, 2, 0, 3, [4], [0], 2, 0)));
        }

        using var host = Game.Running(folder.Path);
        host.RunFor(1);

        Assert.True(File.Exists(folder["ply.dat.broken"]), $"A file that is {what} was not kept aside.");
        // The kept file must have the very text that was read, even when that text is empty.
        Assert.Equal(content, File.ReadAllText(folder["ply.dat.broken"]));
        // Exactly one line may report the bad file, and that same line has to name both the kept
        // file and what was loaded instead.
        var line = Assert.Single(host.Log.Lines, line => line.Contains("could not be read", StringComparison.Ordinal));
        Assert.Contains("kept it as ply.dat.broken", line, StringComparison.Ordinal);
        Assert.Contains(withBackup ? "loaded its backup ply.dat.bak" : "started a new game", line, StringComparison.Ordinal);
        // The report comes earlier in the log; the last line tells whether a record was loaded or
        // created.
        Assert.Equal(withBackup ? PlayerDataSet.LoadedLine : PlayerDataSet.CreatedLine, host.Log.Lines[^1]);
        Assert.Equal(withBackup ? 77 : 0, Game.Wallet.GetCoin());
        Assert.Equal(withBackup ? "77" : "0", host.Text("Canvas/HUD/Coins"));
        // The bad text is gone from the save's own name as well: the file there now matches the
        // record in memory.
        Assert.Equal(Game.Json(Game.Record), host.SavedText());
    }

    [Fact]
    public void ABrokenFileNeverTakesTheNameOfOneKeptBefore()
    {
        using var folder = new TempFolder();
        folder.Write(Game.SaveFile, "first");
        using var host = Game.Running(folder.Path);
        // Quitting saves the game, so the next bad text is written only afterwards; the other way
        // round the quit would replace it.
        host.Quit();
        File.WriteAllText(folder[Game.SaveFile], "second");
        // The backup left by the quit is good and would be loaded, so it is removed to make this
        // start end in a new game too.
        File.Delete(folder["ply.dat.bak"]);

        host.Restart();
        host.Quit();
        File.WriteAllText(folder[Game.SaveFile], "third");
        File.Delete(folder["ply.dat.bak"]);
        host.Restart();

        Assert.Equal("first", File.ReadAllText(folder["ply.dat.broken"]));
        // A taken name gets a number, starting with 2, so the third bad file becomes
        // ply.dat.broken-3 and the first two keep their content.
        Assert.Equal("second", File.ReadAllText(folder["ply.dat.broken-2"]));
        Assert.Equal("third", File.ReadAllText(folder["ply.dat.broken-3"]));
    }

    [Fact]
    public void ABrokenBackupIsKeptAsideTooAndANewGameStarts()
    {
        using var folder = new TempFolder();
        // The two files hold different bad texts, so the checks can tell which one was kept under
        // which name.
        folder.Write(Game.SaveFile, "{\"Coin\":");
        folder.Write("ply.dat.bak", "{\"Coin\":\"x\"}");

        using var host = Game.Running(folder.Path);

        Assert.Equal("{\"Coin\":", File.ReadAllText(folder["ply.dat.broken"]));
        Assert.Equal("{\"Coin\":\"x\"}", File.ReadAllText(folder["ply.dat.bak.broken"]));
        Assert.Equal(1, host.Lines("The backup ply.dat.bak could not be read"));
        Assert.Equal(PlayerDataSet.CreatedLine, host.Log.Lines[^1]);
    }

    /// <summary>
    /// Each row is a description, the file's text and the exact JSON of the record after loading,
    /// key order included. A description that starts with "no damage" tells the test to expect no
    /// kept copy, so that wording is part of the data. The floor lists have one entry fewer than
    /// KitchenCount: a count of 4 with levels [3] becomes [3,1,1], and BestTower becomes 3. Values
    /// are held in the range of their type or rule: 1e39 in prestigeEXP becomes the largest float,
    /// 3.4028235E+38, and an item count of 2147483647 becomes 1000000000.
    /// </summary>
    public static TheoryData<string, string, string> Repairable => new()
    {
        {
            "no damage: missing keys take the defaults", "{\"Coin\":5.5,\"music\":false}",
            "{\"Coin\":5.5,\"Gem\":0,\"ResearchPoint\":0,\"KitchenCount\":2,\"KitchensLevels\":[1],\"KitchensPizzaCount\":[0],\"SalesDepPizzaCount\":0,\"SalesDepLevel\":1,\"ElevatorPizzaCount\":0,\"ElevatorLevel\":1,\"InventoryItemPiece\":" + InventoryCounts.Json() + ",\"sound\":true,\"music\":false,\"prestigeLevel\":1,\"prestigeEXP\":0,\"Statistics\":{\"SecondsPlayed\":0,\"CoinsEarned\":0,\"PizzasSold\":0,\"FloorsBought\":0,\"Prestiges\":0,\"BestTower\":1}}"
        },
        {
            "NaN amounts become 0", "{\"Coin\":\"NaN\",\"KitchensPizzaCount\":[\"NaN\"],\"prestigeEXP\":\"NaN\"}",
            "{\"Coin\":0,\"Gem\":0,\"ResearchPoint\":0,\"KitchenCount\":2,\"KitchensLevels\":[1],\"KitchensPizzaCount\":[0],\"SalesDepPizzaCount\":0,\"SalesDepLevel\":1,\"ElevatorPizzaCount\":0,\"ElevatorLevel\":1,\"InventoryItemPiece\":" + InventoryCounts.Json() + ",\"sound\":true,\"music\":true,\"prestigeLevel\":1,\"prestigeEXP\":0,\"Statistics\":{\"SecondsPlayed\":0,\"CoinsEarned\":0,\"PizzasSold\":0,\"FloorsBought\":0,\"Prestiges\":0,\"BestTower\":1}}"
        },
        {
            "infinite amounts are held at the largest finite one", "{\"Coin\":\"Infinity\",\"SalesDepPizzaCount\":1e400,\"ElevatorPizzaCount\":\"-Infinity\",\"prestigeEXP\":1e39}",
            "{\"Coin\":1.7976931348623157E+308,\"Gem\":0,\"ResearchPoint\":0,\"KitchenCount\":2,\"KitchensLevels\":[1],\"KitchensPizzaCount\":[0],\"SalesDepPizzaCount\":1.7976931348623157E+308,\"SalesDepLevel\":1,\"ElevatorPizzaCount\":0,\"ElevatorLevel\":1,\"InventoryItemPiece\":" + InventoryCounts.Json() + ",\"sound\":true,\"music\":true,\"prestigeLevel\":1,\"prestigeEXP\":3.4028235E+38,\"Statistics\":{\"SecondsPlayed\":0,\"CoinsEarned\":0,\"PizzasSold\":0,\"FloorsBought\":0,\"Prestiges\":0,\"BestTower\":1}}"
        },
        {
            "levels below 1 and negative counts", "{\"KitchenCount\":-1,\"KitchensLevels\":[0],\"KitchensPizzaCount\":[-2],\"SalesDepLevel\":-5,\"ElevatorLevel\":0,\"prestigeLevel\":-1,\"InventoryItemPiece\":" + InventoryCounts.Json(1, -1, 2) + ",\"prestigeEXP\":-3}",
            "{\"Coin\":0,\"Gem\":0,\"ResearchPoint\":0,\"KitchenCount\":2,\"KitchensLevels\":[1],\"KitchensPizzaCount\":[0],\"SalesDepPizzaCount\":0,\"SalesDepLevel\":1,\"ElevatorPizzaCount\":0,\"ElevatorLevel\":1,\"InventoryItemPiece\":" + InventoryCounts.Json(1, 0, 2) + ",\"sound\":true,\"music\":true,\"prestigeLevel\":1,\"prestigeEXP\":0,\"Statistics\":{\"SecondsPlayed\":0,\"CoinsEarned\":0,\"PizzasSold\":0,\"FloorsBought\":0,\"Prestiges\":0,\"BestTower\":1}}"
        },
        {
            "short lists are filled", "{\"KitchenCount\":4,\"KitchensLevels\":[3],\"KitchensPizzaCount\":[],\"InventoryItemPiece\":[1,2]}",
            "{\"Coin\":0,\"Gem\":0,\"ResearchPoint\":0,\"KitchenCount\":4,\"KitchensLevels\":[3,1,1],\"KitchensPizzaCount\":[0,0,0],\"SalesDepPizzaCount\":0,\"SalesDepLevel\":1,\"ElevatorPizzaCount\":0,\"ElevatorLevel\":1,\"InventoryItemPiece\":" + InventoryCounts.Json(1, 2) + ",\"sound\":true,\"music\":true,\"prestigeLevel\":1,\"prestigeEXP\":0,\"Statistics\":{\"SecondsPlayed\":0,\"CoinsEarned\":0,\"PizzasSold\":0,\"FloorsBought\":0,\"Prestiges\":0,\"BestTower\":3}}"
        },
        {
            "null lists are filled", "{\"KitchensLevels\":null,\"KitchensPizzaCount\":null,\"InventoryItemPiece\":null}",
            "{\"Coin\":0,\"Gem\":0,\"ResearchPoint\":0,\"KitchenCount\":2,\"KitchensLevels\":[1],\"KitchensPizzaCount\":[0],\"SalesDepPizzaCount\":0,\"SalesDepLevel\":1,\"ElevatorPizzaCount\":0,\"ElevatorLevel\":1,\"InventoryItemPiece\":" + InventoryCounts.Json() + ",\"sound\":true,\"music\":true,\"prestigeLevel\":1,\"prestigeEXP\":0,\"Statistics\":{\"SecondsPlayed\":0,\"CoinsEarned\":0,\"PizzasSold\":0,\"FloorsBought\":0,\"Prestiges\":0,\"BestTower\":1}}"
        },
        {
            "no damage: a negative coin balance stays (the wallet accepts any debit), a short stock list is filled", "\uFEFF{\"Coin\":-3.5,\"KitchensLevels\":[7,2],\"KitchenCount\":3,\"KitchensPizzaCount\":[1.25]}",
            "{\"Coin\":-3.5,\"Gem\":0,\"ResearchPoint\":0,\"KitchenCount\":3,\"KitchensLevels\":[7,2],\"KitchensPizzaCount\":[1.25,0],\"SalesDepPizzaCount\":0,\"SalesDepLevel\":1,\"ElevatorPizzaCount\":0,\"ElevatorLevel\":1,\"InventoryItemPiece\":" + InventoryCounts.Json() + ",\"sound\":true,\"music\":true,\"prestigeLevel\":1,\"prestigeEXP\":0,\"Statistics\":{\"SecondsPlayed\":0,\"CoinsEarned\":0,\"PizzasSold\":0,\"FloorsBought\":0,\"Prestiges\":0,\"BestTower\":2}}"
        },
        {
            "counts past what play reaches: negative gems, gems, points and items at int.MaxValue", "{\"Gem\":-2,\"ResearchPoint\":2147483647,\"InventoryItemPiece\":" + InventoryCounts.Json(2147483647, 1, -1) + "}",
            "{\"Coin\":0,\"Gem\":0,\"ResearchPoint\":1000000000,\"KitchenCount\":2,\"KitchensLevels\":[1],\"KitchensPizzaCount\":[0],\"SalesDepPizzaCount\":0,\"SalesDepLevel\":1,\"ElevatorPizzaCount\":0,\"ElevatorLevel\":1,\"InventoryItemPiece\":" + InventoryCounts.Json(1000000000, 1) + ",\"sound\":true,\"music\":true,\"prestigeLevel\":1,\"prestigeEXP\":0,\"Statistics\":{\"SecondsPlayed\":0,\"CoinsEarned\":0,\"PizzasSold\":0,\"FloorsBought\":0,\"Prestiges\":0,\"BestTower\":1}}"
        },
    };

    /// <summary>
    /// A file that needs repairs is kept as it was read before the repaired record replaces it. Keys that
    /// are missing, and a stock list one short per floor bought since the last tower save, are no damage.
    /// </summary>
    [Theory]
    [MemberData(nameof(Repairable))]
    public void ValuesThatCannotBeRightAreRepairedWithALogLine(string what, string content, string expected)
    {
        using var folder = new TempFolder();
        folder.Write(Game.SaveFile, content);

        // Under a second, so the time played is still 0 in the record.
        using var host = Game.Running(folder.Path);
        host.RunFor(0.5);

        // Taken from the row's description, this decides below whether a kept copy must exist or
        // must be absent.
        var damaged = !what.StartsWith("no damage", StringComparison.Ordinal);
        // The whole record is compared as text, so a repair that touches a value it should leave
        // alone fails the row too.
        Assert.Equal(expected, Game.Json(Game.Record));
        Assert.Equal(PlayerDataSet.LoadedLine, host.Log.Lines[^1]);
        // This passes when there are no earlier lines, so it does not demand a repair; it rules
        // out any other message before the loaded line, and the line about the kept copy must have
        // the same beginning.
        Assert.All(host.Log.Lines.SkipLast(1), line => Assert.StartsWith("Repaired the saved game", line, StringComparison.Ordinal));
        Assert.Equal(damaged, File.Exists(folder["ply.dat.broken"]));
        if (damaged)
        {
            // The copy has the text from before the repair, so a value the repair replaced can
            // still be looked up.
            Assert.Equal(content, File.ReadAllText(folder["ply.dat.broken"]));
            Assert.Equal(1, host.Lines("kept it as ply.dat.broken, as it was read"));
        }

        // An explicit save shows that the repaired values reach the disk and come out as the same
        // text, not just that they are right in memory.
        DataManagerJson.PlayerDataSet.Save();
        Assert.Equal(expected, host.SavedText());
    }
}
