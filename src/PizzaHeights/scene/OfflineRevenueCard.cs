using System.Numerics;
using PizzaHeights.Ads;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>
/// The pop-up card of the offline earnings. The coins are already in the wallet when it shows, so
/// "Collect" only puts the card away; the doubling button pays them once more after an ad.
/// </summary>
public static class OfflineRevenueCard
{
    public static void Build(GameObject popups, UIManager ui, ADManager ads)
    {
        var card = popups.Child("OfflineRevenue", Vector2.Zero, new Vector2(920f, 660f), active: false);
        card.AddComponent<Panel>().Fill = Palette.Dough;
        card.Child("Title", new Vector2(0f, -230f), new Vector2(740f, 90f)).WithText("offline.title", 72f, Palette.Crust);
        card.Child("Info", new Vector2(0f, -130f), new Vector2(870f, 70f)).WithText("offline.info", 36f, Palette.Slate);
        card.Child("Icon", new Vector2(-200f, -10f), new Vector2(110f, 110f)).WithImage("pizza-coin");
        ui.revenueText = card.Child("Revenue", new Vector2(60f, -10f), new Vector2(380f, 120f)).WithLabel("0", 88f, Palette.Gain, TextAlign.Left);
        ui.offMinText = card.Child("Time", new Vector2(0f, 110f), new Vector2(740f, 70f)).WithText(UIManager.OfflineTimeKey, 48f, Palette.Slate);
        CollectButtons.Build(card, 230f, "offline.collect", ui.CloseOfflineRevenuePanel, ads.Claimx2).AnswersEscape = true;
        ui.offRevPanel = card;
    }
}
