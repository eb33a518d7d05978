/*
 * Paints the shop's goods on equal square canvases. Both boosts share one method and differ by the
 * chevron count passed from Recipes; the other entries name a method directly. Shapes are stacked
 * from back to front, and several positions depend on one another, such as the sand within the
 * glass and the shine on the top coin.
 */
using System.Numerics;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>
/// The goods of the shop: the boosts (a bolt with one chevron per step of the multiplier), the
/// time-lapse hourglass, the coin pack and the mark of a chosen sponsor deal.
/// </summary>
public static class ShopArt
{
    private const int Size = 96;
    private const float Mid = Size / 2f;

    public static IEnumerable<SpriteRecipe> Recipes =>
    [
        new("buff-x2", Size, Size, () => Boost(2)),
        new("buff-x3", Size, Size, () => Boost(3)),
        new("hourglass", Size, Size, Hourglass),
        new("coin-pack", Size, Size, CoinStack),
        new("check", Size, Size, Check),
    ];

    private static void Boost(int chevrons)
    {
        Sketch.Disc(Mid, Mid, 46f, Ink.Tomato, Ink.Outline, 4f);
        Sketch.Triangle(new Vector2(54f, 12f), new Vector2(28f, 54f), new Vector2(50f, 54f), Ink.Cheese);
        Sketch.Triangle(new Vector2(46f, 44f), new Vector2(42f, 86f), new Vector2(70f, 44f), Ink.Cheese);
        for (var i = 0; i < chevrons; i++)
        {
            // Peaks lie at y 26, 40 and 54 for three chevrons. A fourth would end at (88, 76),
            // outside the red disc.
            var y = 26f + (i * 14f);
            Sketch.Stroke(72f, y + 8f, 80f, y, Ink.White, 4f);
            Sketch.Stroke(80f, y, 88f, y + 8f, Ink.White, 4f);
        }
    }

    private static void Hourglass()
    {
        var glass = new Color(222, 240, 246, 255);
        Sketch.Box(20f, 8f, 56f, 10f, 4f, Ink.Crust, Ink.Outline, 3f);
        Sketch.Box(20f, 78f, 56f, 10f, 4f, Ink.Crust, Ink.Outline, 3f);
        Sketch.Triangle(new Vector2(26f, 18f), new Vector2(Mid, 50f), new Vector2(70f, 18f), glass);
        // This tip at y 46 overlaps the upper one at 50, so the waist keeps some width instead of
        // closing to a point.
        Sketch.Triangle(new Vector2(Mid, 46f), new Vector2(26f, 78f), new Vector2(70f, 78f), glass);
        Sketch.Triangle(new Vector2(36f, 28f), new Vector2(Mid, 46f), new Vector2(60f, 28f), Ink.Cheese);
        Sketch.Triangle(new Vector2(Mid, 60f), new Vector2(32f, 78f), new Vector2(64f, 78f), Ink.Cheese);
        // The falling stream starts at the upper sand's tip and ends inside the heap, whose top is
        // at 60, so no gap shows.
        Sketch.Stroke(Mid, 46f, Mid, 66f, Ink.Cheese, 3f);
    }

    private static void CoinStack()
    {
        var rim = new Color(184, 134, 43, 255);
        for (var i = 0; i < 4; i++)
        {
            // Coins go from the bottom up, at y 74, 60, 46 and 32, so each covers the back of the
            // one beneath.
            var y = 74f - (i * 14f);
            Sketch.Oval(Mid, y + 4f, 34f, 12f, rim);
            Sketch.Oval(Mid, y, 34f, 12f, Ink.Cheese);
        }

        // Lies on the top coin, at 74 - 3 * 14 = 32; a different coin count would need this moved.
        Sketch.Oval(Mid, 32f, 22f, 6f, new Color(255, 232, 160, 255));
    }

    private static void Check()
    {
        Sketch.Disc(Mid, Mid, 44f, Ink.Basil, Ink.Outline, 4f);
        Sketch.Stroke(26f, 50f, 42f, 66f, Ink.White, 10f);
        Sketch.Stroke(42f, 66f, 72f, 32f, Ink.White, 10f);
    }
}
