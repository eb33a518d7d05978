/*
 * Paints the wheel, its pointer and the sack as separate sprites. Wheel reads the number of gifts
 * from WheelValues when it is drawn, not when Recipes is listed, and divides the circle by it. It
 * works from the outside in: rim discs, sectors with their dividing lines, the star, the beads,
 * and then the hub, which hides the point where the lines meet.
 */
using System.Numerics;
using PizzaHeights.Content;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>The reward wheel with its sectors, the pointer above it, and the sponsor's flour sack.</summary>
public static class RewardArt
{
    private const int WheelSize = 512;
    private const float Mid = WheelSize / 2f;

    public static IEnumerable<SpriteRecipe> Recipes =>
    [
        new("wheel", WheelSize, WheelSize, Wheel),
        new("wheel-pointer", 90, 110, Pointer),
        new("sponsor", 256, 256, FlourSack),
    ];

    /// <summary>
    /// Sector k is centred k sectors anticlockwise of the top, where its gift sits; sector 0, under the
    /// pointer at rest, is never won and carries a star instead of a gift.
    /// </summary>
    private static void Wheel()
    {
        var sectors = WheelValues.Current.NumberOfGift;
        var span = 360f / sectors;
        var centre = new Vector2(Mid, Mid);
        Sketch.Disc(Mid, Mid, Mid - 2f, Ink.Outline);
        Sketch.Disc(Mid, Mid, Mid - 12f, Ink.Tomato);
        for (var k = 0; k < sectors; k++)
        {
            // raylib's angles grow clockwise from the right, so 270 is the top and subtracting
            // goes anticlockwise. With 8 gifts the span is 45, and sector 1 is centred at 225,
            // covering 202.5 to 247.5.
            var at = 270f - (k * span);
            // Sector 0 has a colour of its own, so the alternation still works with an odd count,
            // where the last sector is Dough and not next to another Dough.
            var fill = k == 0 ? Ink.Tomato : (k % 2 == 1 ? Ink.Cheese : Ink.Dough);
            Raylib.DrawCircleSector(centre, Mid - 22f, at - (span / 2f), at + (span / 2f), 24, fill);
            // Converted to radians for MathF. A sector adds just its clockwise edge, which gives
            // one line per border.
            var edge = (at + (span / 2f)) * MathF.PI / 180f;
            Raylib.DrawLineEx(centre, centre + (new Vector2(MathF.Cos(edge), MathF.Sin(edge)) * (Mid - 22f)), 5f, Ink.Outline);
        }

        Star(new Vector2(Mid, 70f), 34f);
        for (var i = 0; i < 16; i++)
        {
            var angle = i * MathF.Tau / 16;
            // The beads span radii 237 to 251, between the sectors' edge at 234 and the outer rim
            // at 254.
            Sketch.Disc(Mid + (MathF.Cos(angle) * (Mid - 12f)), Mid + (MathF.Sin(angle) * (Mid - 12f)), 7f, Ink.Cloud);
        }

        Sketch.Disc(Mid, Mid, 46f, Ink.Crust, Ink.Outline, 6f);
        Sketch.Disc(Mid - 10f, Mid - 12f, 12f, new Color(190, 130, 90, 255));
    }

    private static void Star(Vector2 centre, float radius)
    {
        for (var i = 0; i < 5; i++)
        {
            // Subtracting a quarter turn puts the first tip at the top; the inner corners lie a
            // tenth of a turn to either side.
            var tip = (i * MathF.Tau / 5) - (MathF.PI / 2);
            var left = tip - (MathF.Tau / 10);
            var right = tip + (MathF.Tau / 10);
            Sketch.Triangle(centre + (Dir(tip) * radius), centre + (Dir(left) * radius * 0.42f), centre + (Dir(right) * radius * 0.42f), Ink.Cloud);
        }

        // The triangles leave the middle open. Their inner corners lie at 0.42 of the radius, so a
        // disc of 0.45 closes it.
        Sketch.Disc(centre.X, centre.Y, radius * 0.45f, Ink.Cloud);
    }

    private static Vector2 Dir(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    private static void Pointer()
    {
        Sketch.Triangle(new Vector2(8f, 10f), new Vector2(45f, 104f), new Vector2(82f, 10f), Ink.Outline);
        Sketch.Triangle(new Vector2(18f, 16f), new Vector2(45f, 88f), new Vector2(72f, 16f), Ink.Basil);
        Sketch.Disc(45f, 24f, 12f, Ink.Cloud);
    }

    private static void FlourSack()
    {
        Sketch.Box(48f, 60f, 160f, 180f, 40f, Ink.Dough, Ink.Outline, 6f);
        Sketch.Box(86f, 30f, 84f, 46f, 16f, Ink.Dough, Ink.Outline, 6f);
        Sketch.Rect(84f, 70f, 88f, 10f, Ink.Crust);
        Sketch.Disc(128f, 150f, 44f, Ink.Cheese, Ink.Crust, 6f);
        Sketch.Box(100f, 140f, 56f, 20f, 10f, Ink.Crust);
        Sketch.Disc(70f, 236f, 18f, Ink.Cloud);
        Sketch.Disc(190f, 232f, 14f, Ink.Cloud);
    }
}
