/*
 * Wraps raylib's immediate drawing calls in the few shapes the art classes share, so callers need
 * an active drawing target and later calls paint over earlier ones. Box and Disc make an outline
 * by filling the whole shape in the edge colour and then a smaller one on top, which keeps it
 * within the given bounds. Pizza and PizzaBox are composed from these primitives.
 */
using System.Numerics;
using PizzaHeights.Desktop.Rendering;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>The shapes of the flat style: filled forms with a soft, darker outline of the same hue family.</summary>
public static class Sketch
{
    public const float Line = 4f;

    public static void Box(float x, float y, float w, float h, float radius, Color fill, Color? outline = null, float thickness = Line)
    {
        var rect = new Rectangle(x, y, w, h);
        if (outline is { } edge)
        {
            Shapes.Rounded(rect, radius, edge);
            // A 192 by 76 box with radius 38 and thickness 4 gets a 184 by 68 fill with radius 34,
            // so the corners stay concentric. The thickness must be under half the shorter side,
            // and a translucent fill lets the edge colour through.
            rect = new Rectangle(x + thickness, y + thickness, w - (2f * thickness), h - (2f * thickness));
            radius = MathF.Max(0f, radius - thickness);
        }

        Shapes.Rounded(rect, radius, fill);
    }

    public static void Rect(float x, float y, float w, float h, Color fill) => Raylib.DrawRectangleRec(new Rectangle(x, y, w, h), fill);

    public static void Disc(float x, float y, float radius, Color fill, Color? outline = null, float thickness = Line)
    {
        if (outline is { } edge)
        {
            Raylib.DrawCircleV(new Vector2(x, y), radius, edge);
            // Not clamped, so the thickness must stay below the radius.
            radius -= thickness;
        }

        Raylib.DrawCircleV(new Vector2(x, y), radius, fill);
    }

    /// <summary>
    /// The centre is cut to whole pixels, so 52.9 draws at 52; the radii keep their fractions.
    /// </summary>
    public static void Oval(float x, float y, float rx, float ry, Color fill) => Raylib.DrawEllipse((int)x, (int)y, rx, ry, fill);

    /// <summary>
    /// Corners must run anticlockwise as seen on screen, the winding raylib expects.
    /// </summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color fill) => Raylib.DrawTriangle(a, b, c, fill);

    public static void Stroke(float x1, float y1, float x2, float y2, Color colour, float thickness = Line) =>
        Raylib.DrawLineEx(new Vector2(x1, y1), new Vector2(x2, y2), thickness, colour);

    /// <summary>A little pizza seen from above: crust rim, cheese, pepperoni.</summary>
    public static void Pizza(float x, float y, float radius)
    {
        Disc(x, y, radius, Ink.Cheese, Ink.Crust, radius * 0.18f);
        Disc(x - (radius * 0.35f), y - (radius * 0.2f), radius * 0.16f, Ink.Pepperoni);
        Disc(x + (radius * 0.3f), y - (radius * 0.3f), radius * 0.14f, Ink.Pepperoni);
        Disc(x + (radius * 0.1f), y + (radius * 0.35f), radius * 0.15f, Ink.Pepperoni);
        Disc(x - (radius * 0.25f), y + (radius * 0.3f), radius * 0.08f, Ink.Basil);
    }

    /// <summary>A closed pizza box seen from the front.</summary>
    public static void PizzaBox(float x, float y, float w, float h)
    {
        Box(x, y, w, h, 3f, new Color(226, 190, 140, 255), Ink.Outline, 2.5f);
        // The seam and the seal follow the height, but the seam stays 2.5 px thick: at height 34
        // it lies 9.5 px down.
        Rect(x + 3f, y + (h * 0.28f), w - 6f, 2.5f, Ink.Outline);
        Disc(x + (w / 2f), y + (h * 0.62f), h * 0.18f, Ink.Tomato);
    }
}
