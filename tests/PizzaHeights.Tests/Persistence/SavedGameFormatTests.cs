/*
 * Pins the saved game's format: the exact text of a default record, the key order, and number
 * values that come back bit for bit. Most checks go through a running game that saves and restarts
 * on the same folder, and compare the file or the loaded record with text from Game.Json. A change
 * to a key, a default or the order of fields shows up here as a text difference.
 */
using PizzaHeights.Persistence;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Persistence;

public sealed class SavedGameFormatTests
{
    /// <summary>
    /// Two kitchens go with one level and one pizza count, since the last kitchen has neither yet.
    /// </summary>
    private static readonly string DefaultRecord =
        "{\"Coin\":0,\"Gem\":0,\"ResearchPoint\":0,\"KitchenCount\":2,\"KitchensLevels\":[1],\"KitchensPizzaCount\":[0],"
        + "\"SalesDepPizzaCount\":0,\"SalesDepLevel\":1,\"ElevatorPizzaCount\":0,\"ElevatorLevel\":1,"
        + "\"InventoryItemPiece\":" + InventoryCounts.Json() + ",\"sound\":true,\"music\":true,\"prestigeLevel\":1,\"prestigeEXP\":0,\"Statistics\":{\"SecondsPlayed\":0,\"CoinsEarned\":0,\"PizzasSold\":0,\"FloorsBought\":0,\"Prestiges\":0,\"BestTower\":1}}";

    [Fact]
    public void FirstStartWritesTheDefaultRecordAndTheSecondStartReadsIt()
    {
        using var host = Game.Running();

        var bytes = File.ReadAllBytes(Path.Combine(host.DataDirectory, Game.SaveFile));
        Assert.Equal(DefaultRecord, host.SavedText());
        // Plain ASCII also rules out a byte order mark, which the text comparison above might not
        // show.
        Assert.All(bytes, b => Assert.True(b < 0x80));
        Assert.Equal([PlayerDataSet.CreatedLine], host.Log.Lines);

        host.Quit();
        // Leaves only the second start's lines in the log, so a created line there would fail the
        // test.
        host.Log.Clear();
        host.Restart();

        Assert.Equal([PlayerDataSet.LoadedLine], host.Log.Lines);
        Assert.Equal(DefaultRecord, Game.Json(Game.Record));
        Assert.Equal(DefaultRecord, host.SavedText());
    }

    [Fact]
    public void TheConstructorTakesItsArgumentsInItsOwnOrderAndTheListsAsTheyAre()
    {
        List<int> levels = [3, 2];
        List<double> pizzas = [1.5, 0];
        // The elevator's level (6) comes before its pizza count (7.5), the reverse of the sales
        // department's 4.5 and 5 and of the JSON. Swapped arguments would show in the text below.
        var record = new PlayerData(10.5, 2, 3, 3, 4.5, 5, levels, pizzas, 6, 7.5);

        Assert.Same(levels, record.KitchensLevels);
        Assert.Same(pizzas, record.KitchensPizzaCount);
        Assert.Equal(
            "{\"Coin\":10.5,\"Gem\":2,\"ResearchPoint\":3,\"KitchenCount\":3,\"KitchensLevels\":[3,2],\"KitchensPizzaCount\":[1.5,0],"
            + "\"SalesDepPizzaCount\":4.5,\"SalesDepLevel\":5,\"ElevatorPizzaCount\":7.5,\"ElevatorLevel\":6,"
            + "\"InventoryItemPiece\":" + InventoryCounts.Json() + ",\"sound\":true,\"music\":true,\"prestigeLevel\":1,\"prestigeEXP\":0,\"Statistics\":{\"SecondsPlayed\":0,\"CoinsEarned\":0,\"PizzasSold\":0,\"FloorsBought\":0,\"Prestiges\":0,\"BestTower\":1}}",
            Game.Json(record));
    }

    /// <summary>
    /// Covers the largest and smallest values and fractions with no exact binary form. 16777217f is
    /// one past 2^24 and is already rounded to 16777216 as a float.
    /// </summary>
    public static TheoryData<double, float> Amounts => new()
    {
        { 0.1, 0.1f },
        { 1234.5678, 1e-7f },
        { 1.5e21, 3.4e38f },
        { 123456789012345678901234.0, 2.5f },
        { double.MaxValue, float.MaxValue },
        { double.Epsilon, float.Epsilon },
        { -7.25, 16777217f },
        { 1.0 / 3.0, 1f / 3f },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void AmountsSurviveASaveAndALoadExactly(double coin, float experience)
    {
        using var host = Game.Running();
        Game.Record.Coin = coin;
        // Made positive because a negative stock is repaired on load: for -7.25 the quotient would
        // be negative and would not come back as saved.
        Game.Record.KitchensPizzaCount[0] = Math.Abs(coin / 7);
        Game.Record.prestigeEXP = experience;
        DataManagerJson.PlayerDataSet.Save();

        host.Restart();

        Assert.Equal(BitConverter.DoubleToInt64Bits(coin), BitConverter.DoubleToInt64Bits(Game.Record.Coin));
        Assert.Equal(BitConverter.DoubleToInt64Bits(Math.Abs(coin / 7)), BitConverter.DoubleToInt64Bits(Game.Record.KitchensPizzaCount[0]));
        Assert.Equal(BitConverter.SingleToInt32Bits(experience), BitConverter.SingleToInt32Bits(Game.Record.prestigeEXP));
    }

    [Fact]
    public void KeysInAnotherOrderLoadTheSameRecord()
    {
        using var folder = new TempFolder();
        var expected = new PlayerData(99.5, 4, 6, 3, 2, 7, [5, 2], [1, 0.5], 8, 3) { sound = false, prestigeLevel = 2, prestigeEXP = 0.75f, Statistics = new PlayStatistics { SecondsPlayed = 40, FloorsBought = 1, BestTower = 2 } };
        var json = Game.Json(expected);
        // Cuts out Statistics first, from its comma up to the record's closing brace, since its
        // inner keys would be torn apart by the split below.
        var statistics = json[json.IndexOf(",\"Statistics\"", StringComparison.Ordinal)..^1];
        // Splitting at each comma and quote leaves number lists such as [5,2] whole. The first key
        // still has its opening quote, so it is trimmed to match the others, and the join puts the
        // quotes back.
        var keys = json.Replace(statistics, "").Trim('{', '}').Split(",\"").Select(pair => pair.TrimStart('"')).Reverse();
        folder.Write(Game.SaveFile, "{" + statistics[1..] + ",\"" + string.Join(",\"", keys) + "}");

        using var host = Game.Running(folder.Path);

        Assert.Equal(Game.Json(expected), Game.Json(Game.Record));
        // The order of keys alone must not count as damage.
        Assert.Equal(0, host.Lines("Repaired"));
    }

    [Fact]
    public void DataSetPathIsTheDataDirectoryASlashAndTheName()
    {
        using var host = Game.Running();

        Assert.Equal(host.Files.DataDirectory + "/ply.dat", DataManagerJson.PlayerDataSet.getPath("ply.dat"));
    }
}
