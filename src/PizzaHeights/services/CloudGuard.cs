using PizzaHeights.Persistence;
using PizzaHeights.Platform.Preferences;

namespace PizzaHeights.Services;

/// <summary>
/// Keeps a game that started anew from writing over a cloud copy that holds more, until the player has
/// seen that copy and chosen: after unreadable saves were replaced by a new game, the cloud copy may be
/// the only way back. It is a preference key, so a restart before the choice still holds it.
/// </summary>
internal static class CloudGuard
{
    public static bool IsOn(PreferenceStore store) => store.GetInt(PreferenceKeys.CloudChoicePending) == 1;

    public static void TurnOn(PreferenceStore store)
    {
        store.SetInt(PreferenceKeys.CloudChoicePending, 1);
        store.Save();
    }

    public static void TurnOff(PreferenceStore store)
    {
        store.DeleteKey(PreferenceKeys.CloudChoicePending);
        store.Save();
    }

    /// <summary>A copy holds more when the local game is behind it anywhere: the prestige level, floors, a level, a balance.</summary>
    public static bool HoldsMore(CloudCopy copy, PlayerData local)
    {
        var cloud = copy.Record;
        for (var i = 0; i < cloud.KitchensLevels.Count; i++)
        {
            if (i >= local.KitchensLevels.Count || cloud.KitchensLevels[i] > local.KitchensLevels[i])
            {
                return true;
            }
        }

        return cloud.prestigeLevel > local.prestigeLevel || cloud.KitchenCount > local.KitchenCount
            || cloud.SalesDepLevel > local.SalesDepLevel || cloud.ElevatorLevel > local.ElevatorLevel
            || cloud.Coin > local.Coin || cloud.Gem > local.Gem || cloud.ResearchPoint > local.ResearchPoint;
    }
}
