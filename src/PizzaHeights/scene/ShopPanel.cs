using System.Numerics;
using PizzaHeights.Boosts;
using PizzaHeights.Content;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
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
    private static readonly Vector2 PageRow = new(0f, ShopOffer.FirstRowY + ((ShopValues.MostRowsOnAPage - 1) * ShopOffer.RowHeight));

    public static GameObject Build(GameObject layer, UIManager ui, ShopItem[] items, ShopValues content)
    {
        var panel = ScreenPanels.AddPanel(layer, ui, "Shop", "shop.title");
        var tabs = panel.AddComponent<TabUI>();
        tabs.buff = BuffTabSprite;
        tabs.time = TimeTabSprite;
        tabs.img = panel.Child("TabIcon", new Vector2(-420f, -540f), new Vector2(90f, 90f)).WithImage(BuffTabSprite).GetComponent<Image>();
        tabs.BuffTab = panel.Child("BuffTab", PageCentre, PageSize);
        tabs.TimeLapseTab = panel.Child("TimeLapseTab", PageCentre, PageSize, active: false);
        tabs.shownTint = Palette.Cheese;
        tabs.otherTint = Palette.Dough;
        tabs.buffButton = TabButton(panel, "BuffButton", "shop.tab.buffs", -250f, tabs.Buff, Palette.Cheese);
        tabs.timeButton = TabButton(panel, "TimeButton", "shop.tab.timelapse", 250f, tabs.Time, Palette.Dough);
        var buffs = new List<GameObject>();
        var timeLapses = new List<GameObject>();
        var buffCount = items.Count(item => item.type == Frame.Enums.ShopItemType.Buff);
        var buffRows = RowsOnAPage(buffCount);
        var timeRows = RowsOnAPage(items.Length - buffCount + content.CoinPacks.Count);
        for (var i = 0; i < items.Length; i++)
        {
            var isBuff = items[i].type == Frame.Enums.ShopItemType.Buff;
            var (page, shown, perPage) = isBuff ? (tabs.BuffTab, buffs, buffRows) : (tabs.TimeLapseTab, timeLapses, timeRows);
            shown.Add(ShopOffer.ForItem(page, shown.Count % perPage, items[i], content.Items[i]).GameObject);
        }

        foreach (var pack in content.CoinPacks)
        {
            timeLapses.Add(ShopOffer.ForCoinPack(tabs.TimeLapseTab, timeLapses.Count % timeRows, pack).GameObject);
        }

        ListPages.Build(tabs.BuffTab, [.. buffs], buffRows, PageRow);
        ListPages.Build(tabs.TimeLapseTab, [.. timeLapses], timeRows, PageRow);
        SponsorDeals.Build(panel, content.SponsorPrices);
        return panel;
    }

    /// <summary>A tab's offers all on one page where they fit; past that, a row fewer to a page, the last row's place turning the pages.</summary>
    private static int RowsOnAPage(int offers) => offers <= ShopValues.MostRowsOnAPage ? ShopValues.MostRowsOnAPage : ShopValues.MostRowsOnAPage - 1;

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
