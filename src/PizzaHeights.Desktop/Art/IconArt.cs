/*
 * Paints three icons on equal square canvases, each built up from back to front. Recipes ties each
 * name to its method, and the methods share nothing but the canvas size, its centre and the Ink
 * colours. Coordinates mix offsets from Mid with absolute pixels, so a new Size would need the
 * drawings reworked.
 */
using System.Numerics;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>The small icons of the top bar: coins, gems and research.</summary>
public static class IconArt
{
    private const int Size = 128;
    private const float Mid = Size / 2f;

    public static IEnumerable<SpriteRecipe> Recipes =>
    [
        new("pizza-coin", Size, Size, Coin),
        new("gem", Size, Size, Gem),
        new("research", Size, Size, Flask),
    ];

    private static void Coin()
    {
        var rim = new Color(184, 134, 43, 255);
        // The same disc 4 px lower shows as a crescent under the face and gives the coin its
        // thickness; it ends at y 126, just inside the canvas.
        Sketch.Disc(Mid, Mid + 4f, 58f, rim);
        Sketch.Disc(Mid, Mid, 58f, Ink.Cheese, rim, 6f);
        Raylib.DrawRing(new Vector2(Mid, Mid), 40f, 44f, 0f, 360f, 48, new Color(222, 168, 60, 255));
        var tip = new Vector2(Mid, Mid + 30f);
        Sketch.Triangle(new Vector2(Mid - 26f, Mid - 22f), tip, new Vector2(Mid + 26f, Mid - 22f), Ink.Cheese);
        Sketch.Box(Mid - 29f, Mid - 32f, 58f, 14f, 7f, Ink.Crust);
        Sketch.Disc(Mid - 8f, Mid - 8f, 6f, Ink.Pepperoni);
        Sketch.Disc(Mid + 9f, Mid + 2f, 5f, Ink.Pepperoni);
        Sketch.Disc(Mid - 32f, Mid - 34f, 7f, new Color(255, 240, 190, 255));
    }

    private static void Gem()
    {
        var dark = new Color(150, 36, 80, 255);
        var light = new Color(246, 140, 176, 255);
        Vector2 top = new(Mid, 12f), left = new(14f, 48f), right = new(114f, 48f), bottom = new(Mid, 118f);
        // Neighbouring facets share these corners, so moving one keeps them joined. The crown
        // corners (34, 24) and (94, 24) are written out in two triangles each and must be changed
        // in pairs.
        Vector2 innerLeft = new(40f, 48f), innerRight = new(88f, 48f);
        // Six sides turned by 30 degrees stand on a point, spanning y 4 to 120; this dark shape
        // shows wherever the facets leave it uncovered.
        Raylib.DrawPoly(new Vector2(Mid, 62f), 6, 58f, 30f, dark);
        Sketch.Triangle(left, bottom, innerLeft, Ink.Berry);
        Sketch.Triangle(innerLeft, bottom, innerRight, light);
        Sketch.Triangle(innerRight, bottom, right, Ink.Berry);
        Sketch.Triangle(left, innerLeft, new Vector2(34f, 24f), light);
        Sketch.Triangle(new Vector2(34f, 24f), innerLeft, top, Ink.Berry);
        Sketch.Triangle(top, innerLeft, innerRight, new Color(252, 190, 212, 255));
        Sketch.Triangle(top, innerRight, new Vector2(94f, 24f), Ink.Berry);
        Sketch.Triangle(new Vector2(94f, 24f), innerRight, right, dark);
    }

    private static void Flask()
    {
        var glass = new Color(222, 240, 246, 255);
        Sketch.Box(48f, 8f, 32f, 16f, 6f, Ink.Slate);
        Sketch.Box(52f, 20f, 24f, 40f, 4f, glass, Ink.Slate, 4f);
        Sketch.Disc(Mid, 84f, 38f, glass, Ink.Slate, 5f);
        // With y pointing down, 0 to 180 degrees is the lower half, so the flask looks half full.
        // The radius of 33 is the bulb's 38 less its 5 px outline, and the 66 px strip below
        // matches its width.
        Raylib.DrawCircleSector(new Vector2(Mid, 84f), 33f, 0f, 180f, 32, Ink.Basil);
        Sketch.Rect(31f, 82f, 66f, 4f, new Color(96, 176, 110, 255));
        Sketch.Disc(54f, 96f, 6f, new Color(150, 214, 160, 255));
        Sketch.Disc(74f, 104f, 4f, new Color(150, 214, 160, 255));
        Sketch.Disc(68f, 36f, 5f, glass);
        Sketch.Disc(48f, 70f, 7f, Ink.White);
    }
}
