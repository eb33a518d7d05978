using PizzaHeights.Content;

namespace PizzaHeights.Tests.Support;

/// <summary>
/// The inventory's counts as the game holds and saves them, one per shop item of the content, so a test
/// names only the slots it is about and another item in the shop changes none of them.
/// </summary>
internal static class InventoryCounts
{
    public static int Slots => ShopValues.Current.SlotCount;

    /// <summary>Every slot at 0 but those given.</summary>
    public static List<int> With(params (int Slot, int Count)[] counts)
    {
        var all = new int[Slots];
        foreach (var (slot, count) in counts)
        {
            all[slot] = count;
        }

        return [.. all];
    }

    /// <summary>The saved list: the leading counts given, every later slot 0.</summary>
    public static string Json(params int[] leading) =>
        "[" + string.Join(',', leading.Concat(Enumerable.Repeat(0, Slots - leading.Length))) + "]";
}
