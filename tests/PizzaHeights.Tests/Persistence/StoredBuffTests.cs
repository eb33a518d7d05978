using System.Text.Json.Nodes;
using PizzaHeights.Platform.Preferences;
using PizzaHeights.Production;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Persistence;

/// <summary>
/// The buff stored in the preference file at the last leave feeds the offline earnings; a file edited
/// by hand or damaged on the disk, or a buff renamed in the content, must never make them negative,
/// endless, or more than the shop's buff of that name gives.
/// </summary>
public sealed class StoredBuffTests
{
    private const int MinutesAway = 30;

    public static TheoryData<string, string, JsonNode, JsonNode, int, int> Buffs => new()
    {
        // case, stored name, seconds left, multiplier; the minutes and multiplier paid (0 and 1: the plain production)
        { "a sound buff counts", "Buff3x", 600, 3, 10, 3 },
        { "a name no shop buff has", "Buff3xOld", 600, 3, 0, 1 },
        { "a multiplier of 1e30 counts as the buff's 3", "Buff3x", 600, 1e30, 10, 3 },
        { "a multiplier of 1e6 counts as the buff's 3", "Buff3x", 600, 1e6, 10, 3 },
        { "a time of 3.4e38 s counts as the buff's 15 minutes", "Buff3x", 3.4e38, 3, 15, 3 },
        { "a time of -1e9", "Buff3x", -1e9, 3, 0, 1 },
        { "a time that is not a number", "Buff3x", "NaN", 3, 0, 1 },
        { "an endless time", "Buff3x", "Infinity", 3, 0, 1 },
        { "a multiplier of -5", "Buff3x", 600, -5, 0, 1 },
        { "a multiplier of 0.5", "Buff3x", 7200, 0.5, 0, 1 },
        { "a multiplier that is not a number", "Buff3x", 600, "NaN", 0, 1 },
        { "an endless multiplier", "Buff3x", 7200, "Infinity", 0, 1 },
        { "a multiplier of minus infinity", "Buff3x", 600, "-Infinity", 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Buffs))]
    public void A_stored_buff_pays_at_most_what_the_shop_buff_of_its_name_gives(string what, string name, JsonNode secondsLeft, JsonNode multiplier, int buffMinutes, int buffMultiplier)
    {
        using var folder = new TempFolder();
        using var host = Game.Running(folder.Path);
        var tower = TowerManager.Instiance!;
        var expected = (tower.Calculate(MinutesAway) + (tower.Calculate(buffMinutes) * (buffMultiplier - 1)))
            * SalesDepartment.Instiance!.Price() * TowerManager.OfflinePayout;
        host.Quit();
        StoreBuff(folder[PreferenceStore.FileName], name, secondsLeft, multiplier);

        host.Clock.Advance(TimeSpan.FromMinutes(MinutesAway));
        host.Restart();
        host.Step();

        var paid = TowerManager.Instiance!.OffValue;
        Assert.Equal(paid, Game.Wallet.GetCoin());
        Assert.True(Math.Abs(paid - expected) <= expected * 1e-9, $"{what}: paid {paid}, expected {expected}");
        Assert.Equal(buffMinutes == 0 ? 1 : 0, host.Lines("The offline earnings leave out the stored buff"));
    }

    /// <summary>The keys of a renamed buff go at the first start, so only that start's earnings even look at them.</summary>
    [Fact]
    public void A_buff_renamed_in_the_content_pays_the_plain_production_on_every_return_and_is_forgotten()
    {
        using var folder = new TempFolder();
        using var host = Game.Running(folder.Path);
        var plain = TowerManager.Instiance!.Calculate(MinutesAway) * SalesDepartment.Instiance!.Price() * TowerManager.OfflinePayout;
        host.Quit();
        StoreBuff(folder[PreferenceStore.FileName], "Buff3xOld", 900, 3);

        for (var start = 0; start < 3; start++)
        {
            host.Clock.Advance(TimeSpan.FromMinutes(MinutesAway));
            host.Restart();
            host.Step();
            Assert.Equal(plain, TowerManager.Instiance!.OffValue);
            Assert.False(host.World.Services.Preferences.HasKey("BuffName"));
            host.Quit();
        }
    }

    private static void StoreBuff(string file, string name, JsonNode secondsLeft, JsonNode multiplier)
    {
        var preferences = JsonNode.Parse(File.ReadAllText(file))!;
        preferences["texts"]!["BuffName"] = name;
        preferences["floats"]!["BuffTime"] = secondsLeft.DeepClone();
        preferences["floats"]!["BuffMultiply"] = multiplier.DeepClone();
        File.WriteAllText(file, preferences.ToJsonString());
        File.Delete(file + ".bak");
    }
}
