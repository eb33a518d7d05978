/*
 * Supplies one icon per research line and one badge per entry in BadgeColours. The line icons are
 * separate methods, while the badges all come from Badge, which receives a colour and a level and
 * works out the pips. The number of badges and their names follow from the colour array alone.
 */
using System.Numerics;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>The research lines' icons (ketchup, cola, chips, nuggets) and the badges of the research levels.</summary>
public static class ResearchArt
{
    private const int Size = 128;
    private const float Mid = Size / 2f;

    /// <summary>
    /// Order matters: the first colour becomes level 1. Three of the values equal Ink.Steel,
    /// Ink.Cheese and Ink.Berry but are literals, so they do not follow changes there.
    /// </summary>
    private static readonly Color[] BadgeColours =
    [
        new(205, 127, 50, 255), new(176, 186, 198, 255), new(242, 193, 78, 255), new(224, 69, 123, 255),
    ];

    public static IEnumerable<SpriteRecipe> Recipes =>
    [
        new("research-ketchup", Size, Size, Ketchup),
        new("research-cola", Size, Size, Cola),
        new("research-chips", Size, Size, Chips),
        new("research-nuggets", Size, Size, Nuggets),
        .. BadgeColours.Select((colour, level) => new SpriteRecipe($"research-level-{level + 1}", Size, Size, () => Badge(colour, level + 1))),
    ];

    private static void Ketchup()
    {
        Sketch.Box(40f, 40f, 48f, 80f, 18f, Ink.Tomato, Ink.Outline, 4f);
        Sketch.Box(52f, 18f, 24f, 28f, 6f, Ink.Tomato, Ink.Outline, 4f);
        Sketch.Box(56f, 6f, 16f, 16f, 4f, Ink.White, Ink.Outline, 3f);
        Sketch.Box(48f, 66f, 32f, 30f, 6f, Ink.Dough);
        Sketch.Disc(Mid, 81f, 8f, Ink.Tomato);
        Sketch.Disc(52f, 52f, 5f, new Color(240, 130, 110, 255));
    }

    private static void Cola()
    {
        // The straw comes before the lid, which spans y 30 to 44 and so hides the straw's lower
        // end at 40.
        Sketch.Stroke(70f, 6f, 80f, 40f, Ink.Slate, 6f);
        Sketch.Triangle(new Vector2(28f, 36f), new Vector2(100f, 36f), new Vector2(88f, 120f), Ink.Tomato);
        Sketch.Triangle(new Vector2(28f, 36f), new Vector2(88f, 120f), new Vector2(40f, 120f), Ink.Tomato);
        Sketch.Box(24f, 30f, 80f, 14f, 6f, Ink.White, Ink.Outline, 3f);
        Sketch.Box(44f, 66f, 40f, 26f, 6f, Ink.White);
        Sketch.Disc(Mid, 79f, 7f, Ink.Tomato);
    }

    private static void Chips()
    {
        var fry = new Color(246, 206, 96, 255);
        for (var i = 0; i < 6; i++)
        {
            // The remainder staggers the tops in a repeating pattern: y 10, 18, 26, 10, 18, 26.
            Sketch.Box(30f + (i * 12f), 10f + ((i % 3) * 8f), 10f, 60f, 3f, fry, new Color(200, 150, 50, 255), 2f);
        }

        Sketch.Triangle(new Vector2(22f, 56f), new Vector2(106f, 56f), new Vector2(92f, 120f), Ink.Tomato);
        Sketch.Triangle(new Vector2(22f, 56f), new Vector2(92f, 120f), new Vector2(36f, 120f), Ink.Tomato);
        Sketch.Disc(Mid, 84f, 12f, Ink.Cheese);
    }

    private static void Nuggets()
    {
        var gold = new Color(222, 160, 60, 255);
        var crumb = new Color(240, 190, 90, 255);
        Sketch.Oval(44f, 78f, 30f, 22f, gold);
        Sketch.Oval(84f, 82f, 28f, 20f, gold);
        // Drawn last of the three, so this nugget rests on the two below it.
        Sketch.Oval(64f, 50f, 30f, 22f, gold);
        Sketch.Disc(36f, 72f, 5f, crumb);
        Sketch.Disc(88f, 76f, 5f, crumb);
        Sketch.Disc(60f, 44f, 6f, crumb);
        Sketch.Box(72f, 96f, 40f, 20f, 8f, Ink.Tomato, Ink.Outline, 3f);
    }

    /// <summary>A round badge of the level's metal, with a pip per level.</summary>
    private static void Badge(Color colour, int level)
    {
        // Translucent and 4 px lower, this shadow ends exactly at the canvas edge: 64 + 4 + 60 =
        // 128.
        Sketch.Disc(Mid, Mid + 4f, 60f, new Color(60, 40, 30, 70));
        Sketch.Disc(Mid, Mid, 60f, colour, Ink.Outline, 5f);
        Sketch.Disc(Mid, Mid, 48f, Ink.Dough);
        var spacing = 20f;
        // Centres the row whatever the level: level 1 starts at 64, level 4 at 34 and runs 34, 54,
        // 74, 94. A fifth level would start at 24, with its outer pips centred almost on the
        // badge's rim.
        var first = Mid - ((level - 1) * spacing / 2f);
        for (var pip = 0; pip < level; pip++)
        {
            Sketch.Disc(first + (pip * spacing), Size - 20f, 7f, colour, Ink.Outline, 2f);
        }
    }
}
