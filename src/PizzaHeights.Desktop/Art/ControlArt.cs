/*
 * Pairs sprite names and pixel sizes with the code that paints them. Reading Recipes paints
 * nothing: it builds a fresh sequence whose delegates draw once they are invoked. Within a
 * drawing, later shapes cover earlier ones, so the order of calls is part of the picture.
 */
using System.Numerics;
using PizzaHeights.Desktop.Rendering;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>Controls with a picture of their own: the settings gear, the close cross and the on/off switches.</summary>
public static class ControlArt
{
    /// <summary>
    /// Offsets and radii in the drawings are plain pixels, so changing this moves the centre but
    /// scales nothing.
    /// </summary>
    private const int Icon = 128;
    private const float Mid = Icon / 2f;

    public static IEnumerable<SpriteRecipe> Recipes =>
    [
        new("settings", Icon, Icon, Gear),
        new("close", Icon, Icon, Cross),
        new("switch-on", 200, 100, () => Switch(on: true)),
        new("switch-off", 200, 100, () => Switch(on: false)),
    ];

    private static void Gear()
    {
        var metal = new Color(236, 230, 220, 255);
        var centre = new Vector2(Mid, Mid);
        for (var tooth = 0; tooth < 8; tooth++)
        {
            var angle = tooth * MathF.Tau / 8f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // The outline line is 8 px wider and 4 px longer than the metal one, which leaves a 4
            // px edge on both sides and the tip. The 42 px disc drawn after the loop hides the
            // roots that start at 30.
            Raylib.DrawLineEx(centre + (direction * 30f), centre + (direction * 56f), 26f, Ink.Outline);
            Raylib.DrawLineEx(centre + (direction * 30f), centre + (direction * 52f), 18f, metal);
        }

        Sketch.Disc(Mid, Mid, 42f, metal, Ink.Outline, 5f);
        Sketch.Disc(Mid, Mid, 18f, Ink.Slate, Ink.Outline, 4f);
    }

    /// <summary>Light face and dark cross, so the scene's tint colours the button and the cross stays readable.</summary>
    private static void Cross()
    {
        Sketch.Disc(Mid, Mid + 4f, 58f, new Color(150, 150, 150, 255));
        Sketch.Disc(Mid, Mid, 58f, Ink.White, new Color(170, 170, 170, 255), 5f);
        Sketch.Stroke(Mid - 24f, Mid - 24f, Mid + 24f, Mid + 24f, new Color(70, 70, 70, 255), 14f);
        Sketch.Stroke(Mid + 24f, Mid - 24f, Mid - 24f, Mid + 24f, new Color(70, 70, 70, 255), 14f);
    }

    private static void Switch(bool on)
    {
        var track = on ? Ink.Basil : new Color(176, 164, 150, 255);
        Sketch.Box(4f, 14f, 192f, 76f, 38f, track, Ink.Outline, 4f);
        Sketch.Box(16f, 22f, 168f, 20f, 10f, Shade.Lighten(track, 0.25f));
        // Mirrored about the middle of the 200 px canvas: 148 lies 48 right of 100, and 52 lies 48
        // left of it.
        var knob = on ? 148f : 52f;
        Sketch.Disc(knob, 54f, 34f, Ink.Dough, Ink.Outline, 4f);
        Sketch.Disc(knob - 8f, 46f, 8f, Ink.White);
    }
}
