using System.Globalization;
using PizzaHeights.Boosts;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Logging;

namespace PizzaHeights.Tower;

/// <summary>
/// The buff that was running when the game was left, as the offline earnings count it: the minutes it
/// still had and its multiplier. The values come from the preference file, which a player can edit or a
/// disk can damage; a negative or endless time, or a multiplier below 1, would pay negative or endless
/// coins on every start, so such a buff is left out (with a log line) and the plain production is paid.
/// A buff counts only under the name of one of the shop's buffs, and never for longer or more than that
/// buff gives: an item renamed in the content, or a file edited by hand, pays the plain production.
/// </summary>
internal readonly record struct OfflineBuff(double Minutes, float Multiplier)
{
    /// <summary>The stored buff, or null when none was stored or its values cannot be right.</summary>
    public static OfflineBuff? Read(DataManager store, ShopItem[] buffs, ILog log)
    {
        if (!store.HasKey(PreferenceKeys.BuffTime))
        {
            return null;
        }

        var name = store.GetStringData(PreferenceKeys.BuffName);
        var item = Array.Find(buffs, buff => buff.itemName == name);
        if (item is null)
        {
            return Ignored(log, $"its name \"{name}\", which no buff of the shop has,");
        }

        var seconds = store.GetFloatData(PreferenceKeys.BuffTime);
        var multiplier = store.GetFloatData(PreferenceKeys.BuffMultiply);
        if (!float.IsFinite(seconds) || seconds < 0)
        {
            return Ignored(log, $"its time left of {seconds.ToString(CultureInfo.InvariantCulture)} s");
        }

        if (!float.IsFinite(multiplier) || multiplier < 1)
        {
            return Ignored(log, $"its multiplier of {multiplier.ToString(CultureInfo.InvariantCulture)}");
        }

        return new OfflineBuff(Math.Min(seconds, item.time) / 60.0, Math.Min(multiplier, item.multiply));
    }

    private static OfflineBuff? Ignored(ILog log, string what)
    {
        log.Write($"The offline earnings leave out the stored buff: {what} cannot be right.");
        return null;
    }
}
