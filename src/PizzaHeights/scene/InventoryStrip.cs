using System.Numerics;
using PizzaHeights.Boosts;
using PizzaHeights.Content;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Localization;
using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Scene;

/// <summary>The inventory under the shop's pages: one slot per item, in the order of the saved counts, shown while the player owns one.</summary>
public static class InventoryStrip
{
    /// <summary>Six to a row; a seventh item starts a second row under the first (the content holds at most two rows).</summary>
    private static readonly ListLayout Slots = new(new Vector2(150f, 150f), new Vector2(10f, 10f), 980f);
    private static readonly Vector2 FirstRow = new(0f, 370f);

    public static ItemTemplate[] Build(GameObject panel, ShopItem[] items, IReadOnlyList<ShopItemValues> values)
    {
        panel.Child("InventoryCaption", new Vector2(0f, 260f), new Vector2(900f, 60f)).WithText("shop.inventory", 44f, Palette.Crust);
        var strip = panel.Child("Inventory", FirstRow, new Vector2(Slots.Width, Slots.Height(items.Length)));
        strip.LocalPosition += new Vector2(0f, (strip.Size.Y - Slots.Cell.Y) / 2f);
        var topRow = new Vector2(0f, -(strip.Size.Y - Slots.Cell.Y) / 2f);
        return [.. items.Select((item, i) => Slot(strip, item, values[i], i, Slots.Place(i, items.Length, topRow)))];
    }

    /// <summary>A slot has no caption, so its tooltip names the item it uses.</summary>
    private static ItemTemplate Slot(GameObject strip, ShopItem item, ShopItemValues values, int index, Vector2 place)
    {
        var slot = strip.Child("Slot" + index, place, Slots.Cell, active: false).WithImage("button", Palette.Dough);
        var template = slot.AddComponent<ItemTemplate>();
        template.Item = item;
        template.BuyButton = slot.AddComponent<Button>();
        var title = slot.World.Localized(values.TitleKey);
        title.Arguments = [item.multiply];
        slot.AddComponent<LocalizedTooltip>().Show(title);
        template.itemIcon = slot.Child("Icon", new Vector2(0f, -10f), new Vector2(100f, 100f)).WithImage(item.itemIcon).GetComponent<Image>();
        var badge = slot.Child("Badge", new Vector2(48f, 48f), new Vector2(64f, 52f)).WithImage("button", Palette.Tomato);
        template.itemCount = badge.Child("Count", Vector2.Zero, badge.Size).WithLabel("0", 36f, Colour.White);
        return template;
    }
}
