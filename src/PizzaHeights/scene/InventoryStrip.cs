using System.Numerics;
using PizzaHeights.Boosts;
using PizzaHeights.Content;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform.Localization;

namespace PizzaHeights.Scene;

/// <summary>The inventory under the shop's pages: one slot per item, in the order of the saved counts, shown while the player owns one.</summary>
public static class InventoryStrip
{
    private const float Width = 980f;
    private const float Gap = 10f;
    private const float LargestSlot = 150f;
    private static readonly Vector2 Row = new(0f, 370f);

    public static ItemTemplate[] Build(GameObject panel, ShopItem[] items, IReadOnlyList<ShopItemValues> values)
    {
        panel.Child("InventoryCaption", new Vector2(0f, 260f), new Vector2(900f, 60f)).WithText("shop.inventory", 44f, Palette.Crust);
        var slots = Fitted(items.Length);
        var strip = panel.Child("Inventory", Row, new Vector2(Width, LargestSlot));
        return [.. items.Select((item, i) => Slot(strip, item, values[i], i, slots.Place(i, items.Length, Vector2.Zero), slots.Cell.X))];
    }

    /// <summary>
    /// One row between the pages and the sponsors, so the slots grow smaller as items come (six take their
    /// full size; the content holds at most <see cref="ShopValues.MostItems"/>).
    /// </summary>
    private static ListLayout Fitted(int count)
    {
        var side = MathF.Min(LargestSlot, (Width - ((count - 1) * Gap)) / count);
        return new ListLayout(new Vector2(side, side), new Vector2(Gap, Gap), Width);
    }

    /// <summary>Two boosts share an icon, so the caption under it says what the slot holds and the tooltip names the item.</summary>
    private static ItemTemplate Slot(GameObject strip, ShopItem item, ShopItemValues values, int index, Vector2 place, float side)
    {
        var scale = side / LargestSlot;
        var slot = strip.Child("Slot" + index, place, new Vector2(side, side), active: false).WithImage("button", Palette.Dough);
        var template = slot.AddComponent<ItemTemplate>();
        template.Item = item;
        template.BuyButton = slot.AddComponent<Button>();
        var title = slot.World.Localized(values.TitleKey);
        title.Arguments = [item.multiply];
        slot.AddComponent<LocalizedTooltip>().Show(title);
        template.itemIcon = slot.Child("Icon", new Vector2(0f, -38f) * scale, new Vector2(72f, 72f) * scale).WithImage(item.itemIcon).GetComponent<Image>();
        Caption(slot, item, scale);
        var badge = slot.Child("Badge", new Vector2(46f, -46f) * scale, new Vector2(56f, 48f) * scale).WithImage("button", Palette.Tomato);
        template.itemCount = badge.Child("Count", Vector2.Zero, badge.Size).WithLabel("0", 34f * scale, Colour.White);
        return template;
    }

    /// <summary>A boost's multiplier over its minutes, in the shop's duration style; a time-lapse item's hours.</summary>
    private static void Caption(GameObject slot, ShopItem item, float scale)
    {
        var label = slot.Child("Caption", new Vector2(0f, 33f) * scale, new Vector2(140f, 66f) * scale);
        label.WithLabel("", 28f * scale, Palette.Crust);
        var buff = item.type == Frame.Enums.ShopItemType.Buff;
        var text = slot.World.Localized(buff ? "shop.slot.buff" : "shop.slot.timelapse");
        text.Arguments = buff ? [item.multiply, (int)MathF.Ceiling(item.time / 60f)] : [item.multiply];
        label.AddComponent<LocalizedLabel>().Show(text);
    }
}
