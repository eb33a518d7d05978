using PizzaHeights.Persistence;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Soak;

/// <summary>
/// What a restart, a prestige and a cloud load may change in the saved game, and nothing more: every
/// coin, gem, research point and item is accounted for by what the rules pay or take.
/// </summary>
public static class SoakLedger
{
    /// <summary>A new process on the files: all as it was, plus the offline earnings it paid.</summary>
    public static void AcrossRestart(PlayerData before, PlayerData after, double offlinePaid)
    {
        var expected = Copy(before);
        expected.Coin += offlinePaid;
        Same("a restart", expected, after);
    }

    /// <summary>Quitting writes everything the game held in memory.</summary>
    public static void AcrossQuit(PlayerData inMemory, PlayerData saved) => Same("a quit", inMemory, saved);

    /// <summary>The tower, the departments and the coins start again; the experience of the tower is added; all else stays.</summary>
    public static void AcrossPrestige(PlayerData before, int points, double requirement, PlayerData after)
    {
        var expected = Copy(before);
        var prestige = new PrestigeState(before.prestigeLevel, before.prestigeEXP, requirement);
        prestige.Add(points);
        expected.prestigeLevel = prestige.Level;
        expected.prestigeEXP = prestige.Experience;
        expected.Coin = 0;
        expected.KitchenCount = 2;
        expected.KitchensLevels = [1];
        expected.KitchensPizzaCount = [0];
        expected.SalesDepLevel = 1;
        expected.SalesDepPizzaCount = 0;
        expected.ElevatorLevel = 1;
        expected.ElevatorPizzaCount = 0;
        Same("a prestige", expected, after);
    }

    /// <summary>
    /// A crash while <paramref name="control"/> was pressed: the saved game the next start loads holds the
    /// whole of what the press did or none of it. Coins or gems paid must have bought their levels, floor,
    /// items or coins; experience gained must have taken the tower; a cloud copy is taken whole or not at all.
    /// </summary>
    public static void AllOrNothing(string control, SoakSnapshot before, PlayerData loaded, double offlinePaid)
    {
        loaded.Coin -= offlinePaid;
        var was = before.Record;
        if (control is SoakSnapshot.CloudLoad or SoakSnapshot.PastedGame)
        {
            if (Game.Json(Comparable(loaded)) != Game.Json(Comparable(was)))
            {
                AcrossCloudLoad((control == SoakSnapshot.CloudLoad ? before.CloudCopy : before.Pasted)!, loaded);
            }

            return;
        }

        if (control == SoakSnapshot.PrestigeYes && (loaded.prestigeLevel != was.prestigeLevel || loaded.prestigeEXP != was.prestigeEXP))
        {
            AcrossPrestige(was, before.PrestigePoints, before.PrestigeRequirement, loaded);
        }

        var bought = Owned(loaded) > Owned(was);
        var paidCoins = loaded.Coin < was.Coin && control != SoakSnapshot.PrestigeYes && !control.StartsWith(SoakSnapshot.ResearchPanel, StringComparison.Ordinal);
        if (paidCoins && !bought)
        {
            throw new InvalidOperationException($"A crash while pressing {control} kept the payment of {was.Coin - loaded.Coin} coins and lost what it bought.");
        }

        if (loaded.Gem < was.Gem && loaded.InventoryItemPiece.Sum() <= was.InventoryItemPiece.Sum() && loaded.Coin <= was.Coin)
        {
            throw new InvalidOperationException($"A crash while pressing {control} kept the payment of {was.Gem - loaded.Gem} gems and lost what it bought.");
        }
    }

    /// <summary>The game on this computer becomes the cloud copy (or the pasted game) the player confirmed, exactly.</summary>
    public static void AcrossCloudLoad(PlayerData copy, PlayerData after) => Same("a cloud load", copy, after);

    /// <summary>
    /// The record as records are compared: a floor bought since the tower last saved its stocks has no
    /// stock in the record yet, and reading the file gives it an empty one, which is no change; the play
    /// statistics are left out, as they count the time played in memory and reach the file with the next save.
    /// </summary>
    public static PlayerData Comparable(PlayerData record)
    {
        var copy = Copy(record);
        copy.Statistics = new PlayStatistics();
        while (copy.KitchensPizzaCount.Count < copy.KitchensLevels.Count)
        {
            copy.KitchensPizzaCount.Add(0);
        }

        return copy;
    }

    /// <summary>Levels and floors: what coins buy in the saved game.</summary>
    private static long Owned(PlayerData record) =>
        record.KitchenCount + record.KitchensLevels.Sum(level => (long)level) + record.ElevatorLevel + record.SalesDepLevel;

    public static PlayerData Copy(PlayerData record) =>
        PlayerDataJson.Parse(System.Text.Encoding.UTF8.GetBytes(Game.Json(record)));

    private static void Same(string across, PlayerData expected, PlayerData actual)
    {
        var want = Game.Json(Comparable(expected));
        var got = Game.Json(Comparable(actual));
        if (want != got)
        {
            throw new InvalidOperationException($"Across {across} the saved game should read{Environment.NewLine}  {want}{Environment.NewLine}but reads{Environment.NewLine}  {got}");
        }
    }
}
