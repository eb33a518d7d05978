using PizzaHeights.Content;
using PizzaHeights.Persistence;
using PizzaHeights.Tests.Soak;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Persistence;

/// <summary>
/// A purchase pays and buys in more than one write of the file. Wherever the game dies among them, the
/// next start has the purchase whole or not at all: never the payment without what it bought.
/// </summary>
public class CrashInAPurchaseTests
{
    private const string Shop = "Canvas/Panels/Shop";

    public static TheoryData<string, int, string[], string> Purchases => new()
    {
        // what, bought floors, the clicks that lead to it, the click that buys
        { "a kitchen level that reaches a milestone", 1, ["Tower/Floor0/Unlocked/UpgradeButton"], "Canvas/Panels/KitchenPanel/UpgradeButton" },
        { "an elevator level that reaches a milestone", 1, ["Tower/SalesDepartment/ElevatorButton"], "Canvas/Panels/ElevatorPanel/UpgradeButton" },
        { "a sales level that reaches a milestone", 1, ["Tower/SalesDepartment/UpgradeButton"], "Canvas/Panels/SalesPanel/UpgradeButton" },
        { "a floor", 1, [], "Tower/Floor1/Locked/UnlockButton" },
        { "a coin pack", 1, ["Canvas/BottomBar/Shop", Shop + "/TimeButton"], $"{Shop}/TimeLapseTab/CoinPack{ShopValues.Current.CoinPacks[0].Hour}/Buy" },
        { "a prestige", 4, ["Canvas/BottomBar/Prestige", "Canvas/Panels/Prestige/Take"], "Canvas/Panels/Prestige/Confirm/Yes" },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_crash_at_any_write_of_a_purchase_leaves_it_whole_or_not_at_all(string what, int floors, string[] leadingTo, string buy)
    {
        var (before, after) = Bought(floors, leadingTo, buy, crashAtStep: null);
        Assert.NotEqual(before, after);
        var crashes = 0;
        for (var step = 0; ; step++)
        {
            var (_, loaded) = Bought(floors, leadingTo, buy, step);
            if (loaded is null)
            {
                break;
            }

            crashes++;
            Assert.True(loaded == before || loaded == after, $"{what}, a crash at write step {step}, left{Environment.NewLine}{loaded}");
        }

        Assert.True(crashes > 0, what);
    }

    /// <summary>
    /// The saved game before the purchase, and the one the next start has after it (after the game died at
    /// the write step <paramref name="crashAtStep"/>, if it did); null when the purchase was over before that step.
    /// </summary>
    private static (string Before, string? After) Bought(int floors, string[] leadingTo, string buy, int? crashAtStep)
    {
        using var folder = new TempFolder();
        folder.Write(Game.SaveFile, Game.Json(RichTower(floors)));
        FaultyFiles disk = null!;
        using var host = Game.Running(folder.Path, files => disk = new FaultyFiles(files));
        foreach (var click in leadingTo)
        {
            host.Click(click);
        }

        var before = Game.Json(SoakLedger.Comparable(Game.Record));
        disk.CrashAtStep(crashAtStep ?? int.MaxValue);
        try
        {
            host.Click(buy);
            host.RunFor(0.1);
            if (crashAtStep is not null)
            {
                return (before, null);
            }
        }
        catch (SimulatedCrash)
        {
            host.Restart();
        }

        host.Step();
        return (before, Game.Json(SoakLedger.Comparable(Game.Record)));
    }

    /// <summary>
    /// Every station one level short of a milestone, coins and gems to pay anything here, and experience
    /// so near the next prestige level that a prestige gains it.
    /// </summary>
    private static PlayerData RichTower(int floors) =>
        new(1e9, 100, 0, floors + 1, 0, 9, [.. Enumerable.Repeat(9, floors)], [.. Enumerable.Repeat(0.0, floors)], 9, 0) { prestigeEXP = 1400 };
}
