/*
 * Lists the recipes of three short-lived effects and paints them. The box is delegated to
 * Sketch.PizzaBox, the same shape the crew hold, while the dust is built from plain discs. The
 * glow is made of line frames with a Star at each chosen point.
 */
using System.Numerics;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>Small things that come and go: a carried pizza box, the dust behind a runner, the glow of a boost.</summary>
public static class EffectArt
{
    private static readonly Color Dust = new(214, 200, 180, 255);

    public static IEnumerable<SpriteRecipe> Recipes =>
    [
        new("pizza-box", 180, 80, () => Sketch.PizzaBox(6f, 6f, 168f, 68f)),
        new("dust", 160, 100, Puffs),
        new("boost", 960, 420, Glow),
    ];

    private static void Puffs()
    {
        // These three discs overlap, share one opaque colour and have no outlines, so they merge
        // into a single cloud.
        Sketch.Disc(40f, 66f, 26f, Dust);
        Sketch.Disc(82f, 54f, 32f, Dust);
        Sketch.Disc(126f, 70f, 20f, Dust);
        Sketch.Disc(76f, 46f, 14f, new Color(236, 226, 210, 255));
    }

    /// <summary>A golden frame with sparkles; the storey behind stays visible through the open middle.</summary>
    private static void Glow()
    {
        var frame = new Rectangle(8f, 8f, 944f, 404f);
        // Roundness is a fraction, not pixels: raylib takes half the shorter side times it, here
        // 404 / 2 * 0.08, about 16 px.
        Raylib.DrawRectangleRoundedLinesEx(frame, 0.08f, 12, 16f, Ink.Cheese);
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(20f, 20f, 920f, 380f), 0.06f, 12, 4f, new Color(255, 236, 170, 255));
        Vector2[] sparkles = [new(60f, 60f), new(900f, 60f), new(60f, 360f), new(900f, 360f), new(480f, 30f), new(480f, 390f)];
        foreach (var sparkle in sparkles)
        {
            Star(sparkle, 26f);
        }
    }

    private static void Star(Vector2 centre, float radius)
    {
        // Each point is a thin triangle on a base through the centre. Opposite points list their
        // base corners in swapped order to keep the anticlockwise winding raylib expects.
        Sketch.Triangle(centre + new Vector2(0f, -radius), centre + new Vector2(-radius * 0.25f, 0f), centre + new Vector2(radius * 0.25f, 0f), Ink.White);
        Sketch.Triangle(centre + new Vector2(0f, radius), centre + new Vector2(radius * 0.25f, 0f), centre + new Vector2(-radius * 0.25f, 0f), Ink.White);
        Sketch.Triangle(centre + new Vector2(-radius, 0f), centre + new Vector2(0f, radius * 0.25f), centre + new Vector2(0f, -radius * 0.25f), Ink.White);
        Sketch.Triangle(centre + new Vector2(radius, 0f), centre + new Vector2(0f, -radius * 0.25f), centre + new Vector2(0f, radius * 0.25f), Ink.White);
        // At radius 26 the bases reach 6.5 px from the centre, so this 7.8 px disc covers their
        // crossing.
        Sketch.Disc(centre.X, centre.Y, radius * 0.3f, Ink.Cheese);
    }
}
