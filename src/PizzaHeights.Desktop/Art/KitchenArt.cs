using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>The furniture of a storey: the cooking table and the counter where finished pizzas wait.</summary>
public static class KitchenArt
{
    public static IEnumerable<SpriteRecipe> Recipes =>
    [
        new("table", 200, 120, Table),
        new("counter", 200, 140, Counter),
    ];

    private static void Table()
    {
        Sketch.Rect(20f, 60f, 12f, 60f, Ink.Slate);
        Sketch.Rect(168f, 60f, 12f, 60f, Ink.Slate);
        Sketch.Box(0f, 46f, 200f, 24f, 8f, Ink.Steel, Ink.Slate, 4f);
        Sketch.Oval(70f, 42f, 44f, 12f, Ink.Crust);
        Sketch.Oval(70f, 38f, 38f, 9f, Ink.Cheese);
        Sketch.Disc(56f, 37f, 5f, Ink.Pepperoni);
        Sketch.Disc(84f, 39f, 5f, Ink.Pepperoni);
        Sketch.Box(126f, 26f, 56f, 18f, 8f, new Color(60, 60, 66, 255));
        Sketch.Rect(176f, 30f, 24f, 6f, new Color(60, 60, 66, 255));
        Sketch.Rect(40f, 74f, 120f, 6f, new Color(150, 160, 174, 255));
    }

    private static void Counter()
    {
        Sketch.PizzaBox(30f, 6f, 60f, 34f);
        Sketch.PizzaBox(100f, 6f, 60f, 34f);
        Sketch.PizzaBox(62f, -24f, 60f, 34f);
        Sketch.Box(0f, 40f, 200f, 100f, 10f, Ink.Crust, Ink.Outline, 5f);
        Sketch.Box(0f, 40f, 200f, 22f, 8f, new Color(176, 120, 82, 255), Ink.Outline, 5f);
        Sketch.Rect(20f, 80f, 160f, 4f, Ink.Outline);
        Sketch.Rect(20f, 110f, 160f, 4f, Ink.Outline);
    }
}
