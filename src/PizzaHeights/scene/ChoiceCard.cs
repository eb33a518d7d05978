using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Scene;

/// <summary>
/// A pop-up card that shows what is about to replace the player's game before it does: a title, three
/// lines (the last a warning), the button that replaces and the one that keeps the game, which Escape
/// presses. The cloud copy's card and the pasted saved game's card are both one.
/// </summary>
public sealed record ChoiceCard(GameObject Card, Label[] Lines, Button Replace, Button Dismiss)
{
    public Label DismissCaption => Dismiss.GameObject.Require<Label>("Caption");

    /// <summary>The card, hidden, under <paramref name="popups"/>; the caller gives it its title.</summary>
    public static ChoiceCard Build(GameObject popups, string name, string replaceName, string replaceKey)
    {
        var card = popups.Child(name, Vector2.Zero, new Vector2(900f, 660f), active: false);
        card.AddComponent<Panel>().Fill = Palette.Cheese;
        Label[] lines =
        [
            card.Child("Line1", new Vector2(0f, -130f), new Vector2(820f, 70f)).WithLabel("", 42f, Palette.Slate),
            card.Child("Line2", new Vector2(0f, -50f), new Vector2(820f, 70f)).WithLabel("", 42f, Palette.Slate),
            card.Child("Line3", new Vector2(0f, 30f), new Vector2(820f, 70f)).WithLabel("", 36f, Palette.Tomato),
        ];
        var replace = ScreenPanels.AddButton(card, replaceName, new Vector2(-200f, 210f), new Vector2(340f, 130f), replaceKey, Palette.Tomato, Colour.White);
        var dismiss = ScreenPanels.AddButton(card, "Dismiss", new Vector2(200f, 210f), new Vector2(340f, 130f), "cloud.ok", Palette.Dough);
        dismiss.AnswersEscape = true;
        return new ChoiceCard(card, lines, replace, dismiss);
    }
}
