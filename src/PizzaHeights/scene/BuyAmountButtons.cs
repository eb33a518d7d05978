/*
 * Adds a caption and three buttons to an upgrade panel, and joins them to a BuySelector on the
 * same row. Build fills in the selector's view, its station lookup and its two face colours, then
 * makes the buttons through Choice. A press goes to the selector's Choose with the amount that
 * button was built for.
 */
using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Presentation;
using PizzaHeights.Production;

namespace PizzaHeights.Scene;

/// <summary>The row of an upgrade panel where the player chooses how many levels a press buys: x1, x10 or max.</summary>
public static class BuyAmountButtons
{
    public const string RowName = "BuyAmount";
    public static readonly string[] ChoiceNames = ["One", "Ten", "Max"];

    private const float RowY = 335f;
    private static readonly Vector2 ChoiceSize = new(170f, 90f);

    /// <summary>
    /// The station comes as a function because the kitchens share one panel: theirs returns
    /// whichever kitchen is current when it is called, and it may return null.
    /// </summary>
    public static BuySelector Build(GameObject panel, DepertmantUI view, Func<Department?> station)
    {
        var row = panel.Child(RowName, new Vector2(0f, RowY), new Vector2(960f, ChoiceSize.Y));
        row.Child("Caption", new Vector2(-300f, 0f), new Vector2(340f, ChoiceSize.Y)).WithText("buy.caption", 44f, Palette.Crust, TextAlign.Left);
        var selector = row.AddComponent<BuySelector>();
        selector.view = view;
        selector.station = station;
        selector.chosenFace = Palette.Cheese;
        selector.otherFace = Palette.Dough;
        selector.choices =
        [
            Choice(row, selector, BuyAmount.One, 0, "buy.one"),
            Choice(row, selector, BuyAmount.Ten, 1, "buy.ten"),
            Choice(row, selector, BuyAmount.Max, 2, "buy.max"),
        ];
        return selector;
    }

    private static Button Choice(GameObject row, BuySelector selector, BuyAmount amount, int index, string captionKey)
    {
        // Centres are 190 apart, the button's 170 plus a gap of 20, so indexes 0, 1 and 2 stand at
        // x = 30, 220 and 410.
        var x = 30f + (index * (ChoiceSize.X + 20f));
        var button = ScreenPanels.AddButton(row, ChoiceNames[index], new Vector2(x, 0f), ChoiceSize, captionKey, Palette.Dough);
        button.OnClick.Add(() => selector.Choose(amount));
        return button;
    }
}
