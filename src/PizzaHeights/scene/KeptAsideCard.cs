using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>
/// The pop-up card that says an unreadable saved game was replaced by a new one and where the old file
/// was kept. Built after the offline earnings' card, so it shows on top of it.
/// </summary>
public static class KeptAsideCard
{
    public static void Build(GameObject popups, UIManager ui)
    {
        var card = popups.Child("KeptAside", Vector2.Zero, new Vector2(900f, 700f), active: false);
        card.AddComponent<Panel>().Fill = Palette.Dough;
        var notice = popups.AddComponent<KeptAsideNotice>();
        notice.card = card;
        notice.title = card.Child("Title", new Vector2(0f, -250f), new Vector2(820f, 90f)).WithText("kept.title", 64f, Palette.Crust);
        notice.info = card.Child("Info", new Vector2(0f, -150f), new Vector2(820f, 60f)).WithText("kept.info", 40f, Palette.Slate);
        notice.keptAs = card.Child("KeptAs", new Vector2(0f, -80f), new Vector2(820f, 60f)).WithText(KeptAsideNotice.OneFile, 36f, Palette.Slate);
        notice.files = card.Child("Files", new Vector2(0f, -10f), new Vector2(820f, 60f)).WithLabel("", 40f, Palette.Crust);
        card.Child("In", new Vector2(0f, 55f), new Vector2(820f, 50f)).WithText("kept.in", 32f, Palette.Slate);
        notice.folder = card.Child("Folder", new Vector2(0f, 115f), new Vector2(820f, 50f)).WithLabel("", 32f, Palette.Crust);
        var close = card.Child("Close", new Vector2(0f, 250f), new Vector2(380f, 120f)).WithImage("button", Palette.Cheese);
        close.Child("Label", Vector2.Zero, close.Size).WithText("cloud.ok", 56f, Palette.Crust);
        close.AddComponent(new Button { AnswersEscape = true }).OnClick.Add(() => card.SetActive(false));
    }
}
