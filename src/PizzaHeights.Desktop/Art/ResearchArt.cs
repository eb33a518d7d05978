using System.Numerics;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>The research lines' icons (dough, sauce, cheese, oven) and the badges of the research levels.</summary>
public static class ResearchArt
{
    private const int Size = 128;
    private const float Mid = Size / 2f;

    private static readonly Color[] BadgeColours =
    [
        new(205, 127, 50, 255), new(176, 186, 198, 255), new(242, 193, 78, 255), new(224, 69, 123, 255),
    ];

    public static IEnumerable<SpriteRecipe> Recipes =>
    [
        new("research-dough", Size, Size, Dough),
        new("research-sauce", Size, Size, Sauce),
        new("research-cheese", Size, Size, Cheese),
        new("research-oven", Size, Size, Oven),
        .. BadgeColours.Select((colour, level) => new SpriteRecipe($"research-level-{level + 1}", Size, Size, () => Badge(colour, level + 1))),
    ];

    private static void Dough()
    {
        Sketch.Oval(Mid, Mid + 10f, 52f, 34f, Ink.Crust);
        Sketch.Oval(Mid, Mid + 4f, 50f, 32f, Ink.Dough);
        Sketch.Stroke(Mid - 30f, Mid - 2f, Mid + 8f, Mid + 8f, new Color(226, 200, 160, 255), 5f);
        Sketch.Box(Mid - 10f, 10f, 20f, 44f, 8f, new Color(190, 140, 90, 255), Ink.Outline, 3f);
        Sketch.Disc(Mid, 14f, 9f, new Color(210, 160, 110, 255), Ink.Outline, 3f);
    }

    private static void Sauce()
    {
        Sketch.Box(28f, 34f, 72f, 82f, 16f, Ink.Tomato, Ink.Outline, 4f);
        Sketch.Box(36f, 14f, 56f, 24f, 6f, Ink.Steel, Ink.Outline, 4f);
        Sketch.Box(40f, 60f, 48f, 30f, 6f, Ink.Dough);
        Sketch.Disc(Mid, 75f, 9f, Ink.Tomato);
        Sketch.Disc(Mid + 9f, 68f, 5f, Ink.Basil);
    }

    private static void Cheese()
    {
        Sketch.Triangle(new Vector2(14f, 100f), new Vector2(114f, 100f), new Vector2(114f, 34f), Ink.Cheese);
        Sketch.Box(14f, 96f, 100f, 18f, 3f, new Color(222, 168, 60, 255));
        Sketch.Disc(84f, 70f, 9f, new Color(222, 168, 60, 255));
        Sketch.Disc(100f, 88f, 5f, new Color(222, 168, 60, 255));
        Sketch.Disc(62f, 92f, 6f, new Color(222, 168, 60, 255));
    }

    private static void Oven()
    {
        Sketch.Box(14f, 40f, 100f, 80f, 40f, new Color(160, 150, 140, 255), Ink.Outline, 4f);
        Sketch.Box(50f, 12f, 28f, 34f, 4f, new Color(130, 120, 112, 255), Ink.Outline, 4f);
        Sketch.Box(36f, 72f, 56f, 40f, 20f, new Color(60, 40, 30, 255));
        Sketch.Disc(Mid - 10f, 100f, 9f, new Color(255, 160, 40, 255));
        Sketch.Disc(Mid + 8f, 98f, 11f, new Color(255, 110, 30, 255));
    }

    /// <summary>A round badge of the level's metal, with a pip per level.</summary>
    private static void Badge(Color colour, int level)
    {
        Sketch.Disc(Mid, Mid + 4f, 60f, new Color(60, 40, 30, 70));
        Sketch.Disc(Mid, Mid, 60f, colour, Ink.Outline, 5f);
        Sketch.Disc(Mid, Mid, 48f, Ink.Dough);
        var spacing = 20f;
        var first = Mid - ((level - 1) * spacing / 2f);
        for (var pip = 0; pip < level; pip++)
        {
            Sketch.Disc(first + (pip * spacing), Size - 20f, 7f, colour, Ink.Outline, 2f);
        }
    }
}
