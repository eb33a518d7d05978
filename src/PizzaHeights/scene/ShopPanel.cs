/*
 * Builds the shop panel and shares the offers out between its two pages. Build sets up the tab
 * switcher, sends each item to a page by its type, adds the coin packs after the time items and
 * leaves the foot to SponsorDeals. AddEntry is a separate step that needs the panel Build returns,
 * because the bar entry's click handler opens it.
 */
using System.Numerics;
using PizzaHeights.Boosts;
using PizzaHeights.Content;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Localization;
using PizzaHeights.Platform.Widgets;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>
/// The shop panel: the tab switcher over two pages (the buffs; the time-lapse items and coin packs),
/// the inventory below them and the sponsor deals at the bottom; and its entry on the bottom bar.
/// </summary>
public static class ShopPanel
{
    public const string BuffTabSprite = "buff-x2";
    public const string TimeTabSprite = "hourglass";
    private static readonly Vector2 PageCentre = new(0f, -90f);
    private static readonly Vector2 PageSize = new(1000f, 600f);

    public static GameObject Build(GameObject layer, UIManager ui, ShopItem[] items, ShopValues content)
    {
        var panel = ScreenPanels.AddPanel(layer, ui, "Shop", "shop.title");
        var tabs = panel.AddComponent<TabUI>();
        tabs.buff = BuffTabSprite;
        tabs.time = TimeTabSprite;
        tabs.img = panel.Child("TabIcon", new Vector2(-420f, -540f), new Vector2(90f, 90f)).WithImage(BuffTabSprite).GetComponent<Image>();
        // The buff page starts open. The tab icon, the inactive second page and the colours of the
        // two tab buttons must all agree with that.
        tabs.BuffTab = panel.Child("BuffTab", PageCentre, PageSize);
        tabs.TimeLapseTab = panel.Child("TimeLapseTab", PageCentre, PageSize, active: false);
        tabs.shownTint = Palette.Cheese;
        tabs.otherTint = Palette.Dough;
        tabs.buffButton = TabButton(panel, "BuffButton", "shop.tab.buffs", -250f, tabs.Buff, Palette.Cheese);
        tabs.timeButton = TabButton(panel, "TimeButton", "shop.tab.timelapse", 250f, tabs.Time, Palette.Dough);
        // Each page counts its own rows from 0, and only the chosen page's counter moves: types
        // Buff, TimeBreak, Buff give buff row 0, time row 0 and buff row 1. Items and
        // content.Items are read with the same index, so they must keep the same order.
        var buffRows = 0;
        var timeRows = 0;
        for (var i = 0; i < items.Length; i++)
        {
            var isBuff = items[i].type == Frame.Enums.ShopItemType.Buff;
            ShopOffer.ForItem(isBuff ? tabs.BuffTab : tabs.TimeLapseTab, isBuff ? buffRows++ : timeRows++, items[i], content.Items[i]);
        }

        // Packs continue below the time items: after two items, the first pack takes row 2.
        var row = timeRows;
        foreach (var pack in content.CoinPacks)
        {
            ShopOffer.ForCoinPack(tabs.TimeLapseTab, row++, pack);
        }

        SponsorDeals.Build(panel, content.SponsorPrices);
        return panel;
    }

    /// <summary>The shop sells for gems, so its entry carries the gem.</summary>
    public static void AddEntry(BottomBar bottomBar, UIManager ui, GameObject panel)
    {
        var entry = ScreenPanels.AddBarEntry(bottomBar, "Shop", "shop.entry", "gem", Palette.Dough);
        entry.GetComponent<Button>()!.OnClick.Add(() => ui.OpenPanel(panel));
    }

    /// <summary>
    /// Returns the image, not the button, so that the tab switcher holds what carries the tint.
    /// </summary>
    private static Image TabButton(GameObject panel, string name, string captionKey, float x, Action show, Colour face)
    {
        var tab = panel.Child(name, new Vector2(x, -440f), new Vector2(460f, 90f)).WithImage("button", face);
        tab.Child("Caption", Vector2.Zero, tab.Size).WithText(captionKey, 44f, Palette.Crust);
        tab.AddComponent<Button>().OnClick.Add(show);
        return tab.GetComponent<Image>()!;
    }
}
