using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>
/// The furniture of a storey and the shop: the cooking table, the counter where finished pizzas wait with
/// the slate that shows their count, and the boards on the shop's awning that carry its stock and price.
/// </summary>
public static class KitchenArt
{
    public static IEnumerable<SpriteRecipe> Recipes =>
    [
        new("table", 200, 120, Table),
        new("counter", 200, 140, Counter),
        new("stock-plate", 150, 60, StockPlate),
        new("sign", 200, 120, Sign),
    ];

    /// <summary>A little chalk slate: light figures on it read at a glance against any wall.</summary>
    private static void StockPlate()
    {
        Sketch.Box(0f, 4f, 150f, 56f, 16f, new Color(40, 24, 16, 60));
        Sketch.Box(0f, 0f, 150f, 54f, 16f, new Color(58, 70, 92, 255), Ink.Crust, 5f);
    }

    /// <summary>A cream board with a crust frame, hung over the awning's stripes so dark writing reads on it.</summary>
    private static void Sign()
    {
        Sketch.Box(2f, 8f, 196f, 112f, 18f, new Color(40, 24, 16, 60));
        Sketch.Box(0f, 0f, 196f, 112f, 18f, Ink.Dough, Ink.Crust, 6f);
        Sketch.Rect(14f, 10f, 168f, 8f, Ink.White);
    }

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
