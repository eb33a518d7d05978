using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Scene;

/// <summary>
/// The settings panel's button that lists the keyboard's shortcuts, and the card over the panel that shows
/// them, one key and what it does a line, from the same table the keys are read by.
/// </summary>
public static class ShortcutsCard
{
    /// <summary>The top left corner of the panel, across from its close button.</summary>
    private static readonly Vector2 ButtonAt = new(-385f, -565f);
    private const float LineHeight = 70f;

    /// <summary>Builds the button and the card, hidden until the row's button shows it; returns the card.</summary>
    public static GameObject Build(GameObject settings)
    {
        var show = ScreenPanels.AddButton(settings, "Shortcuts", ButtonAt, new Vector2(230f, 90f), "keys.show", Palette.Cheese).WithTooltip("keys.caption");
        var card = BuildCard(settings);
        show.OnClick.Add(() => card.SetActive(true));
        return card;
    }

    private static GameObject BuildCard(GameObject settings)
    {
        // Narrow enough to leave the panel's close button clear, and tall enough to cover the button that opens it.
        var card = settings.Child("ShortcutList", new Vector2(0f, 10f), new Vector2(820f, 1240f), active: false);
        card.AddComponent<Panel>().Fill = Palette.Dough;
        card.Child("Title", new Vector2(0f, -480f), new Vector2(760f, 90f)).WithText("keys.caption", 64f, Palette.Crust);
        var top = -390f;
        for (var i = 0; i < ShortcutKeys.Table.Length; i++)
        {
            Line(card, i, top + (i * LineHeight), ShortcutKeys.Table[i].KeysShown, ShortcutKeys.Table[i].TextKey);
        }

        Line(card, ShortcutKeys.Table.Length, top + (ShortcutKeys.Table.Length * LineHeight), ShortcutKeys.EscapeShown, ShortcutKeys.EscapeText);
        var close = ScreenPanels.AddButton(card, "Close", new Vector2(0f, 545f), new Vector2(340f, 100f), "cloud.ok", Palette.Cheese);
        close.AnswersEscape = true;
        close.OnClick.Add(() => card.SetActive(false));
        return card;
    }

    private static void Line(GameObject card, int index, float y, string keys, string textKey)
    {
        var name = "Line" + (index + 1);
        card.Child(name + "Keys", new Vector2(-310f, y), new Vector2(160f, LineHeight)).WithLabel(keys, 44f, Palette.Slate);
        card.Child(name, new Vector2(80f, y), new Vector2(620f, LineHeight)).WithText(textKey, 40f, Palette.Crust, TextAlign.Left);
    }
}
