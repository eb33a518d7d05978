/*
 * Paints three 128 by 128 icons from fixed shapes. Recipes pairs each name with its size and
 * painting method, and reading it draws nothing yet. Later shapes cover earlier ones, so shadows
 * come first and highlights last.
 */
using System.Numerics;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>The icons of the bottom bar's entries: a star for prestige, a cup for the leaderboard, a medal for the achievements.</summary>
public static class BarIconArt
{
    private const int Size = 128;
    private const float Mid = Size / 2f;

    private static readonly Color Gold = new(232, 176, 52, 255);
    private static readonly Color DeepGold = new(184, 134, 43, 255);

    public static IEnumerable<SpriteRecipe> Recipes =>
    [
        new("prestige", Size, Size, Star),
        new("leaderboard", Size, Size, Cup),
        new("achievements", Size, Size, Medal),
    ];

    private static void Star()
    {
        // Four lower and four larger than the face, so both top tips meet at y = 8 and the dark
        // rim shows below.
        StarShape(new Vector2(Mid, Mid + 4f), 60f, 26f, DeepGold);
        StarShape(new Vector2(Mid, Mid), 56f, 24f, Ink.Cheese);
        StarShape(new Vector2(Mid - 6f, Mid - 8f), 18f, 8f, new Color(255, 240, 190, 255));
    }

    /// <summary>Five points: triangles from the centre to each pair of neighbouring outer and inner corners.</summary>
    private static void StarShape(Vector2 centre, float outer, float inner, Color fill)
    {
        // Even corners are outer, odd ones inner; at i = 9 the second corner is index 10, a full
        // turn, which closes the star.
        for (var i = 0; i < 10; i++)
        {
            var a = Corner(centre, i, i % 2 == 0 ? outer : inner);
            var b = Corner(centre, i + 1, (i + 1) % 2 == 0 ? outer : inner);
            // The angle grows clockwise on screen, so b precedes a to keep the counter-clockwise
            // order Raylib's triangles need.
            Sketch.Triangle(centre, b, a, fill);
        }

        static Vector2 Corner(Vector2 centre, int index, float radius)
        {
            var angle = (-MathF.PI / 2f) + (index * MathF.PI / 5f);
            return centre + (radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
    }

    private static void Cup()
    {
        // The handles are half rings centred on the bowl's side edges, x = 30 and 98.
        Raylib.DrawRing(new Vector2(30f, 44f), 12f, 20f, 90f, 270f, 24, DeepGold);
        Raylib.DrawRing(new Vector2(98f, 44f), 12f, 20f, -90f, 90f, 24, DeepGold);
        Sketch.Box(30f, 14f, 68f, 62f, 26f, Gold, DeepGold, 5f);
        Sketch.Rect(56f, 74f, 16f, 22f, DeepGold);
        Sketch.Box(36f, 94f, 56f, 20f, 6f, Ink.Crust);
        Sketch.Disc(50f, 32f, 7f, new Color(255, 240, 190, 255));
    }

    private static void Medal()
    {
        // Ribbons go first, so the disc, reaching up to y = 42, hides their lower tips at y = 70.
        Sketch.Triangle(new Vector2(30f, 6f), new Vector2(58f, 70f), new Vector2(58f, 6f), Ink.Tomato);
        Sketch.Triangle(new Vector2(70f, 6f), new Vector2(70f, 70f), new Vector2(98f, 6f), Ink.Slate);
        Sketch.Disc(Mid, 82f, 40f, Gold, DeepGold, 6f);
        Sketch.Disc(Mid, 82f, 24f, Ink.Cheese);
        Sketch.Disc(Mid - 10f, 72f, 6f, new Color(255, 240, 190, 255));
    }
}
