/*
 * Opens the shop once per language and matches each slot's caption with a pattern built from the
 * item of the same index, then checks that no two captions are equal.
 */
using System.Globalization;
using PizzaHeights.Content;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Scene;

/// <summary>Every inventory slot of the content says what it holds, in every language, so two boosts with one icon read apart.</summary>
public class InventorySlotCaptionTests
{
    private const string Slot = "Canvas/Panels/Shop/Inventory/Slot";

    public static TheoryData<string> Languages() => [.. StringTables.Current.Select(table => table.Locale.Code)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_slot_names_its_boosts_multiplier_and_minutes_or_its_time_lapse_hours_and_no_two_read_alike(string code)
    {
        using var host = ScreenTour.Open("shop", code);
        var items = ShopValues.Current.Items;

        var captions = items.Select((_, i) => host.Text(Slot + i + "/Caption")).ToList();

        Assert.All(items.Zip(captions), pair => Assert.Matches(Names(pair.First), pair.Second));
        Assert.Equal(captions.Count, captions.Distinct().Count());
    }

    /// <summary>
    /// A buff with Multiply 2 and Time 90 must read "x2", then a line starting with 2, as 90 / 60 =
    /// 1.5 is rounded up. \D+ asks for some words after the number but allows no further digit, so
    /// the pattern holds in any language.
    /// </summary>
    private static string Names(ShopItemValues item) => item.Type == PizzaHeights.Frame.Enums.ShopItemType.Buff
        ? $"^x{item.Multiply}\n{Number((int)MathF.Ceiling(item.Time / 60f))}\\D+$"
        : $"^{Number(item.Multiply)}\\D+$";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
