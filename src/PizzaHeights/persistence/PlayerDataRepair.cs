using System.Globalization;
using PizzaHeights.Platform.Files;
using PizzaHeights.Platform.Logging;
using PizzaHeights.Tower;

namespace PizzaHeights.Persistence;

/// <summary>
/// Mends values of a saved game that cannot be right, each to the nearest safe value with one line, so a
/// damaged or hand-edited file never crashes or hangs the start-up. The coin balance may legitimately be
/// negative (the wallet accepts any debit), so only its finiteness is mended; gems, research points and
/// item pieces are held within what play reaches (<see cref="PlayBounds"/>). A mend of a floor count, a
/// level, a balance or an item changes what the player holds; one of the pizzas lying about, or of the
/// prestige experience, not.
/// </summary>
internal static class PlayerDataRepair
{
    private const int LowestLevel = 1;
    private const int FewestKitchens = 2;

    /// <summary>Everything a file being read can get wrong: non-finite amounts, values out of their range, lists of the wrong length.</summary>
    public static Mending Repair(PlayerData data)
    {
        var mending = new Mending();
        Finite(data, mending);
        data.KitchenCount = InRange(data.KitchenCount, FewestKitchens, TowerLimits.MostKitchens, nameof(PlayerData.KitchenCount), mending);
        data.SalesDepLevel = AtLeast(data.SalesDepLevel, LowestLevel, nameof(PlayerData.SalesDepLevel), mending);
        data.ElevatorLevel = AtLeast(data.ElevatorLevel, LowestLevel, nameof(PlayerData.ElevatorLevel), mending);
        data.prestigeLevel = AtLeast(data.prestigeLevel, LowestLevel, nameof(PlayerData.prestigeLevel), mending);
        data.Gem = InRange(data.Gem, 0, PlayBounds.MostCount, nameof(PlayerData.Gem), mending);
        data.ResearchPoint = InRange(data.ResearchPoint, 0, PlayBounds.MostCount, nameof(PlayerData.ResearchPoint), mending);
        data.SalesDepPizzaCount = NotNegative(data.SalesDepPizzaCount, nameof(PlayerData.SalesDepPizzaCount), mending);
        data.ElevatorPizzaCount = NotNegative(data.ElevatorPizzaCount, nameof(PlayerData.ElevatorPizzaCount), mending);
        if (data.prestigeEXP < 0)
        {
            mending.Add(Mended(nameof(PlayerData.prestigeEXP), data.prestigeEXP, 0f), lostProgress: false);
            data.prestigeEXP = 0;
        }

        MendStatistics(data, mending);
        var floors = data.KitchenCount - 1;
        data.KitchensLevels = Mend(data.KitchensLevels, floors, LowestLevel, new ListField(nameof(PlayerData.KitchensLevels), ShortIsRepair: true, LostIfChanged: true), mending);
        data.KitchensPizzaCount = Mend(data.KitchensPizzaCount, floors, 0d, new ListField(nameof(PlayerData.KitchensPizzaCount), ShortIsRepair: false, LostIfChanged: false), mending);
        data.InventoryItemPiece = Mend(data.InventoryItemPiece, PlayerData.InventorySlotCount, 0, new ListField(nameof(PlayerData.InventoryItemPiece), ShortIsRepair: true, LostIfChanged: true), mending, trim: false);
        for (var i = 0; i < data.InventoryItemPiece.Count; i++)
        {
            data.InventoryItemPiece[i] = InRange(data.InventoryItemPiece[i], 0, PlayBounds.MostCount, $"{nameof(PlayerData.InventoryItemPiece)}[{i}]", mending);
        }

        return mending;
    }

    /// <summary>
    /// Whether a repaired record holds anything other than an older copy that needed no repair: floors,
    /// a level, a balance or items, more or fewer. Repairs that changed what the player holds cannot tell
    /// a lost value from a granted one (a floor count of 7 read as 263 or 8 would give floors that were
    /// never bought), so the clean copy is the one to trust wherever the two differ.
    /// </summary>
    public static bool HoldsOtherwise(PlayerData repaired, PlayerData clean) =>
        repaired.KitchenCount != clean.KitchenCount || repaired.SalesDepLevel != clean.SalesDepLevel
        || repaired.ElevatorLevel != clean.ElevatorLevel || repaired.prestigeLevel != clean.prestigeLevel
        || !repaired.Coin.Equals(clean.Coin) || repaired.Gem != clean.Gem || repaired.ResearchPoint != clean.ResearchPoint
        || !SameEntries(repaired.KitchensLevels, clean.KitchensLevels) || !SameEntries(repaired.InventoryItemPiece, clean.InventoryItemPiece);

    /// <summary>Holds every amount of the record at a finite value, as the JSON writer needs; one log line each.</summary>
    public static void MakeFinite(PlayerData data, ILog log)
    {
        // Checked before anything is built: this runs on every save.
        if (IsFinite(data))
        {
            return;
        }

        var mending = new Mending();
        Finite(data, mending);
        foreach (var change in mending.Changes)
        {
            log.Write(change);
        }
    }

    private static bool IsFinite(PlayerData data)
    {
        var finite = double.IsFinite(data.Coin) && double.IsFinite(data.SalesDepPizzaCount) && double.IsFinite(data.ElevatorPizzaCount)
            && float.IsFinite(data.prestigeEXP) && (data.Statistics is not { } statistics || (double.IsFinite(statistics.SecondsPlayed)
            && double.IsFinite(statistics.CoinsEarned) && double.IsFinite(statistics.PizzasSold)));
        for (var i = 0; finite && data.KitchensPizzaCount is not null && i < data.KitchensPizzaCount.Count; i++)
        {
            finite = double.IsFinite(data.KitchensPizzaCount[i]);
        }

        return finite;
    }

    private static void Finite(PlayerData data, Mending mending)
    {
        // A coin balance that is not a number has no nearest value: 0 loses it, so it counts as lost progress.
        data.Coin = Finite(data.Coin, nameof(PlayerData.Coin), mending, double.IsNaN(data.Coin));
        data.SalesDepPizzaCount = Finite(data.SalesDepPizzaCount, nameof(PlayerData.SalesDepPizzaCount), mending, false);
        data.ElevatorPizzaCount = Finite(data.ElevatorPizzaCount, nameof(PlayerData.ElevatorPizzaCount), mending, false);
        var pizzas = data.KitchensPizzaCount;
        for (var i = 0; pizzas is not null && i < pizzas.Count; i++)
        {
            if (!double.IsFinite(pizzas[i]))
            {
                pizzas[i] = Finite(pizzas[i], $"{nameof(PlayerData.KitchensPizzaCount)}[{i}]", mending, false);
            }
        }

        if (!float.IsFinite(data.prestigeEXP))
        {
            var held = FiniteAmount.Nearest(data.prestigeEXP);
            mending.Add(Mended(nameof(PlayerData.prestigeEXP), data.prestigeEXP, held), lostProgress: false);
            data.prestigeEXP = held;
        }

        if (data.Statistics is { } statistics)
        {
            statistics.SecondsPlayed = Count(statistics.SecondsPlayed, nameof(PlayStatistics.SecondsPlayed), mending);
            statistics.CoinsEarned = Count(statistics.CoinsEarned, nameof(PlayStatistics.CoinsEarned), mending);
            statistics.PizzasSold = Count(statistics.PizzasSold, nameof(PlayStatistics.PizzasSold), mending);
        }
    }

    /// <summary>A count that is no number, endless or negative is no count of anything done: it starts again at 0.</summary>
    private static double Count(double value, string field, Mending mending)
    {
        if (double.IsFinite(value) && value >= 0)
        {
            return value;
        }

        mending.Add(Mended($"{nameof(PlayerData.Statistics)}.{field}", value, 0d), lostProgress: false);
        return 0;
    }

    private static void MendStatistics(PlayerData data, Mending mending)
    {
        if (data.Statistics is not { } statistics)
        {
            mending.Add($"Repaired the saved game: {nameof(PlayerData.Statistics)} was null; the counts start at 0.", lostProgress: false);
            data.Statistics = new PlayStatistics();
            return;
        }

        statistics.FloorsBought = AtLeast(statistics.FloorsBought, 0, $"{nameof(PlayerData.Statistics)}.{nameof(PlayStatistics.FloorsBought)}", mending, lostProgress: false);
        statistics.Prestiges = AtLeast(statistics.Prestiges, 0, $"{nameof(PlayerData.Statistics)}.{nameof(PlayStatistics.Prestiges)}", mending, lostProgress: false);
        statistics.BestTower = AtLeast(statistics.BestTower, 0, $"{nameof(PlayerData.Statistics)}.{nameof(PlayStatistics.BestTower)}", mending, lostProgress: false);
    }

    private static double Finite(double value, string field, Mending mending, bool lostProgress)
    {
        if (double.IsFinite(value))
        {
            return value;
        }

        var held = FiniteAmount.Nearest(value);
        mending.Add(Mended(field, value, held), lostProgress);
        return held;
    }

    private static int AtLeast(int value, int least, string field, Mending mending, bool lostProgress = true) =>
        InRange(value, least, int.MaxValue, field, mending, lostProgress);

    private static int InRange(int value, int least, int most, string field, Mending mending, bool lostProgress = true)
    {
        var held = Math.Clamp(value, least, most);
        if (held != value)
        {
            mending.Add(Mended(field, value, held), lostProgress);
        }

        return held;
    }

    private static double NotNegative(double count, string field, Mending mending)
    {
        if (count >= 0)
        {
            return count;
        }

        mending.Add(Mended(field, count, 0d), lostProgress: false);
        return 0;
    }

    /// <summary>
    /// A list of exactly <paramref name="length"/> entries (at least, when not trimmed), none below
    /// <paramref name="least"/>. A stock list one short per floor bought since the last tower save is how
    /// the game writes it, so filling that is no repair.
    /// </summary>
    private static List<T> Mend<T>(List<T>? list, int length, T least, ListField field, Mending mending, bool trim = true)
        where T : struct, IComparable<T>, IFormattable
    {
        if (list is null)
        {
            mending.Add($"Repaired the saved game: {field.Name} was null; it now has {length} entries of {least}.", field.LostIfChanged);
            return [.. Enumerable.Repeat(least, length)];
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].CompareTo(least) < 0)
            {
                mending.Add(Mended($"{field.Name}[{i}]", list[i], least), field.LostIfChanged);
                list[i] = least;
            }
        }

        if (list.Count < length)
        {
            if (field.ShortIsRepair)
            {
                mending.Add(string.Create(
                    CultureInfo.InvariantCulture,
                    $"Repaired the saved game: {field.Name} had {list.Count} of {length} entries; the missing ones are {least}."), field.LostIfChanged);
            }

            list.AddRange(Enumerable.Repeat(least, length - list.Count));
        }
        else if (trim && list.Count > length)
        {
            // Entries past the floors belong to no floor; a floor bought later must start afresh, not inherit them.
            mending.Add(string.Create(
                CultureInfo.InvariantCulture,
                $"Repaired the saved game: {field.Name} had {list.Count} entries for {length} floors; the extra ones are dropped."), lostProgress: true);
            list.RemoveRange(length, list.Count - length);
        }

        return list;
    }

    private static bool SameEntries(List<int>? one, List<int>? other) =>
        one is null || other is null ? one == other : one.SequenceEqual(other);

    private static string Mended<T>(string field, T was, T now)
        where T : IFormattable =>
        string.Create(CultureInfo.InvariantCulture, $"Repaired the saved game: {field} was {was}, now {now}.");

    /// <param name="ShortIsRepair">Whether a list shorter than it should be is damage, not the game's own way of writing it.</param>
    /// <param name="LostIfChanged">Whether mending an entry may have cost the player progress.</param>
    private readonly record struct ListField(string Name, bool ShortIsRepair, bool LostIfChanged);
}
