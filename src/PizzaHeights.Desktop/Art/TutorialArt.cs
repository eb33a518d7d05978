using System.Numerics;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>The tutorial's pointers: a bright frame that rings the control to press and an arrow that points down at it.</summary>
public static class TutorialArt
{
    private static readonly Color Halo = new(255, 236, 170, 255);

    public static IEnumerable<SpriteRecipe> Recipes =>
    [
        new("tutorial-glow", 400, 200, Glow),
        new("tutorial-arrow", 90, 110, Arrow),
    ];

    /// <summary>Open in the middle, so the control's own caption and price stay readable through it.</summary>
    private static void Glow()
    {
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(6f, 6f, 388f, 188f), 0.3f, 12, 12f, Ink.Cheese);
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(14f, 14f, 372f, 172f), 0.28f, 12, 4f, Halo);
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(0f, 0f, 400f, 200f), 0.32f, 12, 3f, Ink.Tomato);
    }

    private static void Arrow()
    {
        Sketch.Box(27f, 4f, 36f, 56f, 8f, Ink.Tomato, Ink.White, 5f);
        Sketch.Triangle(new Vector2(4f, 52f), new Vector2(45f, 106f), new Vector2(86f, 52f), Ink.White);
        Sketch.Triangle(new Vector2(14f, 57f), new Vector2(45f, 97f), new Vector2(76f, 57f), Ink.Tomato);
    }
}
