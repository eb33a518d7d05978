using System.Numerics;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Widgets;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>
/// The pop-up card of the offline earnings. The coins are already in the wallet when it shows, so its
/// button only puts the card away.
/// </summary>
public static class OfflineRevenueCard
{
    public static void Build(GameObject popups, UIManager ui)
    {
        var card = popups.Child("OfflineRevenue", Vector2.Zero, new Vector2(820f, 660f), active: false);
        card.AddComponent<Panel>().Fill = Palette.Dough;
        card.Child("Title", new Vector2(0f, -230f), new Vector2(740f, 90f)).WithLabel("Welcome back!", 72f, Palette.Crust);
        card.Child("Info", new Vector2(0f, -130f), new Vector2(740f, 70f)).WithLabel("Your kitchens kept cooking while you were away", 36f, Palette.Slate);
        card.Child("Icon", new Vector2(-200f, -10f), new Vector2(110f, 110f)).WithImage("pizza-coin");
        ui.revenueText = card.Child("Revenue", new Vector2(60f, -10f), new Vector2(380f, 120f)).WithLabel("0", 88f, Palette.Gain, TextAlign.Left);
        ui.offMinText = card.Child("Time", new Vector2(0f, 110f), new Vector2(740f, 70f)).WithLabel("00h 00m", 48f, Palette.Slate);
        var collect = card.Child("Collect", new Vector2(0f, 230f), new Vector2(380f, 120f)).WithImage("button", Palette.Cheese);
        collect.Child("Label", Vector2.Zero, collect.Size).WithLabel("Collect", 56f, Palette.Crust);
        collect.AddComponent<Button>().OnClick.Add(ui.CloseOfflineRevenuePanel);
        ui.offRevPanel = card;
    }
}
