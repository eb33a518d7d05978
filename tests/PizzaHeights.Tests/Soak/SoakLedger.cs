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

    /// <summary>The game on this computer becomes the cloud copy the player confirmed, exactly.</summary>
    public static void AcrossCloudLoad(PlayerData copy, PlayerData after) => Same("a cloud load", copy, after);

    /// <summary>
    /// A floor bought since the tower last saved its stocks has no stock in the record yet; reading the
    /// file gives it an empty one, which is no change, so records are compared with that stock filled in.
    /// </summary>
    public static PlayerData WithEveryStock(PlayerData record)
    {
        var copy = Copy(record);
        while (copy.KitchensPizzaCount.Count < copy.KitchensLevels.Count)
        {
            copy.KitchensPizzaCount.Add(0);
        }

        return copy;
    }

    public static PlayerData Copy(PlayerData record) =>
        PlayerDataJson.Parse(System.Text.Encoding.UTF8.GetBytes(Game.Json(record)));

    private static void Same(string across, PlayerData expected, PlayerData actual)
    {
        var want = Game.Json(WithEveryStock(expected));
        var got = Game.Json(WithEveryStock(actual));
        if (want != got)
        {
            throw new InvalidOperationException($"Across {across} the saved game should read{Environment.NewLine}  {want}{Environment.NewLine}but reads{Environment.NewLine}  {got}");
        }
    }
}
