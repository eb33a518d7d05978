/*
 * Paints the storey that cannot be used yet and the padlock as two separate sprites. BoardedStorey
 * lays a dark backing, then planks, then two crossing bands from Tape, and finishes with the shaft
 * from TowerArt, which therefore lies over the rest.
 */
using System.Numerics;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>A storey still for sale: boarded up behind builder's tape, with a padlock over it.</summary>
public static class LockedArt
{
    private static readonly Color Boards = new(196, 160, 122, 255);
    private static readonly Color Gap = new(120, 84, 60, 255);

    public static IEnumerable<SpriteRecipe> Recipes =>
    [
        new("floor-locked", 960, 420, BoardedStorey),
        new("lock", 128, 128, Padlock),
    ];

    private static void BoardedStorey()
    {
        Sketch.Box(0f, 0f, 960f, 420f, 6f, Gap, Ink.Outline, 6f);
        // Planks are 50 px tall at a step of 58, so 8 px of backing shows between them. The loop
        // gives seven, at y 12 to 360, and the last ends at 410, inside the 420 px storey.
        for (var y = 12f; y < 400f; y += 58f)
        {
            Sketch.Box(10f, y, 940f, 50f, 8f, Boards, Ink.Outline, 3f);
            Sketch.Disc(30f, y + 25f, 5f, Ink.Outline);
            Sketch.Disc(930f, y + 25f, 5f, Ink.Outline);
        }

        Tape(new Vector2(0f, 60f), new Vector2(960f, 360f));
        Tape(new Vector2(0f, 360f), new Vector2(960f, 60f));
        TowerArt.ShaftInWall(-TowerArt.ShaftLeftOfStorey, 420f);
    }

    /// <summary>A band of cheese-yellow tape with slate stripes, laid corner to corner.</summary>
    private static void Tape(Vector2 from, Vector2 to)
    {
        Raylib.DrawLineEx(from, to, 54f, Ink.Outline);
        Raylib.DrawLineEx(from, to, 46f, Ink.Cheese);
        // The ends must differ, since a zero vector has no direction to normalise.
        var along = Vector2.Normalize(to - from);
        var across = new Vector2(-along.Y, along.X);
        var length = Vector2.Distance(from, to);
        for (var d = 20f; d < length; d += 60f)
        {
            var at = from + (along * d);
            // Shifting the two ends by 10 px in opposite directions along the tape slants the
            // stripe. The corner-to-corner run is about 1006 px, so d goes from 20 to 980 and
            // gives 17 stripes.
            Raylib.DrawLineEx(at - (across * 22f) - (along * 10f), at + (across * 22f) + (along * 10f), 16f, Ink.Slate);
        }
    }

    private static void Padlock()
    {
        // With y pointing down, 180 to 360 degrees is the upper half: the shackle's arch. The two
        // small rectangles carry its legs down to the body, which is drawn later and covers their
        // lower ends.
        Raylib.DrawRing(new Vector2(64f, 54f), 22f, 34f, 180f, 360f, 32, Ink.Outline);
        Raylib.DrawRing(new Vector2(64f, 54f), 25f, 31f, 180f, 360f, 32, Ink.Steel);
        Sketch.Rect(30f, 52f, 12f, 14f, Ink.Outline);
        Sketch.Rect(86f, 52f, 12f, 14f, Ink.Outline);
        Sketch.Box(20f, 58f, 88f, 64f, 14f, Ink.Cheese, Ink.Outline, 5f);
        Sketch.Box(28f, 64f, 72f, 14f, 7f, new Color(250, 214, 120, 255));
        Sketch.Disc(64f, 90f, 9f, Ink.Outline);
        Sketch.Rect(60f, 92f, 8f, 18f, Ink.Outline);
    }
}
