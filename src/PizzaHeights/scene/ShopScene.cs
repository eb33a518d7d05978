using PizzaHeights.Boosts;
using PizzaHeights.Content;
using PizzaHeights.Engine;
using PizzaHeights.Presentation;
using PizzaHeights.Tower;

namespace PizzaHeights.Scene;

/// <summary>
/// The shop's goods of this world, made from the authored content, and everything that shows or uses
/// them: the shop panel with its two pages and the sponsor deals, the inventory, the buff indicator on
/// the HUD and the shop's entry on the bottom bar.
/// </summary>
public static class ShopScene
{
    public static void Build(World world, BottomBar bottomBar, GameObject layer, UIManager ui)
    {
        var content = ShopValues.Current;
        var items = content.Items.Select(Item).ToArray();
        var panel = ShopPanel.Build(layer, ui, items, content);
        var shop = world.Require<ShopManager>("Core/ShopManager");
        shop.itemTemplates = InventoryStrip.Build(panel, items, content.Items);
        world.Require<TowerManager>("Core/TowerManager").recordHolders.Add(shop);
        var buffs = world.Require<BuffManager>("BuffManager");
        buffs.buffs = [.. items.Where(item => item.type == Frame.Enums.ShopItemType.Buff)];
        BuffIndicator.Build(world.Require("Canvas/HUD"), buffs);
        ShopPanel.AddEntry(bottomBar, ui, panel);
    }

    private static ShopItem Item(ShopItemValues values) => new()
    {
        itemName = values.ItemName,
        price = values.Price,
        time = values.Time,
        multiply = values.Multiply,
        itemIcon = values.Icon,
        type = values.Type,
    };
}
