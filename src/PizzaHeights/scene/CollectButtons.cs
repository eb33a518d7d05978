using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Scene;

/// <summary>The two buttons of a card that pays: collect it as it is, or twice after an ad.</summary>
internal static class CollectButtons
{
    /// <returns>The plain collect button, for a card whose way out it is.</returns>
    public static Button Build(GameObject card, float y, string collectKey, Action collect, Action doubled)
    {
        var plain = card.Child("Collect", new Vector2(-190f, y), new Vector2(340f, 120f)).WithImage("button", Palette.Cheese);
        plain.Child("Label", Vector2.Zero, plain.Size).WithText(collectKey, 56f, Palette.Crust);
        var collectButton = plain.AddComponent<Button>();
        collectButton.OnClick.Add(collect);
        var twice = card.Child("Double", new Vector2(190f, y), new Vector2(340f, 120f)).WithImage("button", Palette.Gain);
        twice.Child("Label", Vector2.Zero, twice.Size).WithText("rewards.double", 48f, Colour.White);
        twice.AddComponent<Button>().OnClick.Add(doubled);
        return collectButton;
    }
}
