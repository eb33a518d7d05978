using System.Text.Json.Nodes;
using PizzaHeights.Platform.Preferences;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Persistence;

/// <summary>
/// The buff stored in the preference file at the last leave feeds the offline earnings; a file edited
/// by hand or damaged on the disk must never make them negative or endless.
/// </summary>
public sealed class StoredBuffTests
{
    public static TheoryData<string, JsonNode, JsonNode, bool> Buffs => new()
    {
        // case, stored seconds left, stored multiplier, whether the buff counts
        { "a sound buff counts", 600, 3, true },
        { "a time of -1e9", -1e9, 3, false },
        { "a time that is not a number", "NaN", 3, false },
        { "an endless time", "Infinity", 3, false },
        { "a multiplier of -5", 600, -5, false },
        { "a multiplier of 0.5", 7200, 0.5, false },
        { "a multiplier that is not a number", 600, "NaN", false },
        { "an endless multiplier", 7200, "Infinity", false },
        { "a multiplier of minus infinity", 600, "-Infinity", false },
    };

    [Theory]
    [MemberData(nameof(Buffs))]
    public void BuffValuesThatCannotBeRightAreLeftOutAndThePlainProductionIsPaid(string what, JsonNode secondsLeft, JsonNode multiplier, bool counts)
    {
        using var folder = new TempFolder();
        using var host = Game.Running(folder.Path);
        var plain = TowerManager.Instiance!.Calculate(30) * 10 * TowerManager.OfflinePayout;
        host.Quit();
        var file = folder[PreferenceStore.FileName];
        var preferences = JsonNode.Parse(File.ReadAllText(file))!;
        preferences["floats"]!["BuffTime"] = secondsLeft;
        preferences["floats"]!["BuffMultiply"] = multiplier;
        File.WriteAllText(file, preferences.ToJsonString());
        File.Delete(file + ".bak");

        host.Clock.Advance(TimeSpan.FromMinutes(30));
        host.Restart();
        host.Step();

        var paid = TowerManager.Instiance!.OffValue;
        Assert.Equal(paid, Game.Wallet.GetCoin());
        Assert.True(counts ? paid > plain : paid == plain, $"{what}: paid {paid}, the plain production is worth {plain}");
        Assert.Equal(counts ? 0 : 1, host.Lines("The offline earnings leave out the stored buff"));
    }
}
