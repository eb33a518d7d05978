using System.Globalization;
using PizzaHeights.Platform.Logging;

namespace PizzaHeights.Persistence;

/// <summary>
/// Mends values of a saved game that cannot be right, each to the nearest safe value with one log line,
/// so a damaged or hand-edited file never crashes the start-up. Balances may legitimately be negative
/// (the wallet accepts any debit), so only their finiteness is mended.
/// </summary>
internal static class PlayerDataRepair
{
    private const int LowestLevel = 1;
    private const int FewestKitchens = 2;

    /// <summary>Everything a file being read can get wrong: non-finite amounts, values below their least, short lists.</summary>
    public static void Repair(PlayerData data, ILog log)
    {
        MakeFinite(data, log);
        data.KitchenCount = AtLeast(data.KitchenCount, FewestKitchens, nameof(PlayerData.KitchenCount), log);
        data.SalesDepLevel = AtLeast(data.SalesDepLevel, LowestLevel, nameof(PlayerData.SalesDepLevel), log);
        data.ElevatorLevel = AtLeast(data.ElevatorLevel, LowestLevel, nameof(PlayerData.ElevatorLevel), log);
        data.prestigeLevel = AtLeast(data.prestigeLevel, LowestLevel, nameof(PlayerData.prestigeLevel), log);
        data.SalesDepPizzaCount = AtLeast(data.SalesDepPizzaCount, nameof(PlayerData.SalesDepPizzaCount), log);
        data.ElevatorPizzaCount = AtLeast(data.ElevatorPizzaCount, nameof(PlayerData.ElevatorPizzaCount), log);
        if (data.prestigeEXP < 0)
        {
            Mended(log, nameof(PlayerData.prestigeEXP), data.prestigeEXP, 0f);
            data.prestigeEXP = 0;
        }

        var floors = data.KitchenCount - 1;
        data.KitchensLevels = Mend(data.KitchensLevels, floors, LowestLevel, nameof(PlayerData.KitchensLevels), log);
        data.KitchensPizzaCount = Mend(data.KitchensPizzaCount, floors, 0d, nameof(PlayerData.KitchensPizzaCount), log);
        data.InventoryItemPiece = Mend(data.InventoryItemPiece, PlayerData.InventorySlotCount, 0, nameof(PlayerData.InventoryItemPiece), log);
    }

    /// <summary>Holds every amount of the record at a finite value, as the JSON writer needs.</summary>
    public static void MakeFinite(PlayerData data, ILog log)
    {
        data.Coin = Finite(data.Coin, nameof(PlayerData.Coin), log);
        data.SalesDepPizzaCount = Finite(data.SalesDepPizzaCount, nameof(PlayerData.SalesDepPizzaCount), log);
        data.ElevatorPizzaCount = Finite(data.ElevatorPizzaCount, nameof(PlayerData.ElevatorPizzaCount), log);
        var pizzas = data.KitchensPizzaCount;
        for (var i = 0; pizzas is not null && i < pizzas.Count; i++)
        {
            // Checked before the field name is built: this runs on every save.
            if (!double.IsFinite(pizzas[i]))
            {
                pizzas[i] = Finite(pizzas[i], $"{nameof(PlayerData.KitchensPizzaCount)}[{i}]", log);
            }
        }

        if (!float.IsFinite(data.prestigeEXP))
        {
            var held = FiniteAmount.Nearest(data.prestigeEXP);
            Mended(log, nameof(PlayerData.prestigeEXP), data.prestigeEXP, held);
            data.prestigeEXP = held;
        }
    }

    private static double Finite(double value, string field, ILog log)
    {
        if (double.IsFinite(value))
        {
            return value;
        }

        var held = FiniteAmount.Nearest(value);
        Mended(log, field, value, held);
        return held;
    }

    private static int AtLeast(int value, int least, string field, ILog log)
    {
        if (value >= least)
        {
            return value;
        }

        Mended(log, field, value, least);
        return least;
    }

    private static double AtLeast(double count, string field, ILog log)
    {
        if (count >= 0)
        {
            return count;
        }

        Mended(log, field, count, 0d);
        return 0;
    }

    /// <summary>A list of at least <paramref name="length"/> entries, none below <paramref name="least"/>.</summary>
    private static List<T> Mend<T>(List<T>? list, int length, T least, string field, ILog log)
        where T : struct, IComparable<T>, IFormattable
    {
        list ??= [];
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].CompareTo(least) < 0)
            {
                Mended(log, $"{field}[{i}]", list[i], least);
                list[i] = least;
            }
        }

        if (list.Count < length)
        {
            log.Write(string.Create(
                CultureInfo.InvariantCulture,
                $"Repaired the saved game: {field} had {list.Count} of {length} entries; the missing ones are {least}."));
            list.AddRange(Enumerable.Repeat(least, length - list.Count));
        }

        return list;
    }

    private static void Mended<T>(ILog log, string field, T was, T now)
        where T : IFormattable =>
        log.Write(string.Create(CultureInfo.InvariantCulture, $"Repaired the saved game: {field} was {was}, now {now}."));
}
