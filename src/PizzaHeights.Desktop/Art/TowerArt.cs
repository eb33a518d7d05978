using System.Numerics;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>
/// The building itself: storeys, the roof, the shop at the bottom and the elevator. The elevator's shaft
/// runs down the tower's left side as one column: the shaft's own picture outside the rooms, and the
/// same shaft painted into the rooms' left edge, lined up to the pixel, so the cabin always rides in it.
/// </summary>
public static class TowerArt
{
    /// <summary>The shaft's width, as wide as the column the scene gives it.</summary>
    public const int ShaftWidth = 133;

    /// <summary>How far the shaft's left side lies left of a storey's picture, and of the shop's.</summary>
    public const float ShaftLeftOfStorey = 34.5f;
    public const float ShaftLeftOfShop = 62.5f;

    private static readonly Color Wall = new(250, 238, 218, 255);
    private static readonly Color WallShade = new(236, 216, 188, 255);
    private static readonly Color Plank = new(166, 112, 76, 255);

    public static IEnumerable<SpriteRecipe> Recipes =>
    [
        new("floor", 960, 420, Storey),
        new("roof", 960, 300, Roof),
        new("sales", 940, 400, Shop),
        new("elevator", ShaftWidth, 420, () => Shaft(0f, 420f)),
        new("shaft", ShaftWidth, 420, () => Shaft(0f, 420f)),
        new("cabin", 140, 190, Cabin),
    ];

    private static void Storey()
    {
        Sketch.Box(0f, 0f, 960f, 420f, 6f, Wall, Ink.Outline, 6f);
        Sketch.Rect(6f, 230f, 948f, 140f, WallShade);
        for (var x = 6f; x < 954f; x += 48f)
        {
            Sketch.Rect(x, 230f, 24f, 140f, new Color(242, 226, 200, 255));
        }

        Sketch.Rect(6f, 222f, 948f, 10f, Ink.Tomato);
        Sketch.Rect(0f, 0f, 960f, 26f, Ink.Crust);
        Sketch.Rect(0f, 370f, 960f, 50f, Plank);
        Sketch.Rect(0f, 370f, 960f, 8f, Ink.Outline);
        // The floor's level label and its upgrade button sit across the top of the storey, so the window
        // and the shelves hang below them, clear of both.
        Window(430f, 96f);
        Shelf(600f, 130f);
        Shelf(250f, 130f);
        ShaftInWall(-ShaftLeftOfStorey, 420f);
    }

    /// <summary>The shaft where it passes a room: cut into the wall, with a frame where the room begins.</summary>
    public static void ShaftInWall(float shaftLeft, float height)
    {
        Shaft(shaftLeft, height);
        Sketch.Rect(shaftLeft + ShaftWidth - 4f, 0f, 8f, height, Ink.Outline);
    }

    private static void Window(float x, float y)
    {
        Sketch.Box(x, y, 120f, 120f, 10f, Ink.Glass, Ink.Crust, 8f);
        Sketch.Rect(x + 58f, y + 8f, 5f, 104f, Ink.Crust);
        Sketch.Rect(x + 8f, y + 58f, 104f, 5f, Ink.Crust);
        Sketch.Stroke(x + 20f, y + 40f, x + 40f, y + 20f, Ink.White, 5f);
    }

    private static void Shelf(float x, float y)
    {
        Sketch.Rect(x, y + 40f, 140f, 10f, Plank);
        Sketch.Disc(x + 30f, y + 22f, 18f, Ink.Tomato, Ink.Outline, 3f);
        Sketch.Box(x + 62f, y + 6f, 26f, 34f, 6f, Ink.Basil, Ink.Outline, 3f);
        Sketch.Box(x + 98f, y + 14f, 30f, 26f, 6f, Ink.Cheese, Ink.Outline, 3f);
    }

    private static void Roof()
    {
        var tiles = new Color(190, 62, 38, 255);
        Sketch.Box(320f, 20f, 320f, 110f, 20f, Ink.Dough, Ink.Outline, 6f);
        Sketch.Pizza(480f, 75f, 40f);
        Sketch.Box(780f, 40f, 60f, 140f, 6f, Ink.Crust, Ink.Outline, 5f);
        Sketch.Box(20f, 150f, 920f, 150f, 16f, tiles, Ink.Outline, 6f);
        for (var x = 60f; x < 920f; x += 80f)
        {
            Raylib.DrawCircleSector(new Vector2(x, 150f), 40f, 0f, 180f, 20, Ink.Tomato);
        }

        Sketch.Rect(26f, 240f, 908f, 12f, new Color(160, 50, 30, 255));
    }

    private static void Shop()
    {
        Sketch.Box(0f, 50f, 940f, 350f, 6f, Wall, Ink.Outline, 6f);
        for (var i = 0; i < 12; i++)
        {
            var stripe = i % 2 == 0 ? Ink.Tomato : Ink.Dough;
            Sketch.Rect(i * 80f, 0f, 80f, 80f, stripe);
            Raylib.DrawCircleSector(new Vector2((i * 80f) + 40f, 80f), 40f, 0f, 180f, 20, stripe);
        }

        Sketch.Rect(0f, 0f, 940f, 10f, Ink.Outline);
        Sketch.Box(150f, 170f, 400f, 170f, 10f, Ink.Glass, Ink.Crust, 8f);
        Sketch.Rect(150f, 300f, 400f, 40f, Ink.Crust);
        Sketch.Pizza(260f, 250f, 44f);
        Sketch.Pizza(420f, 256f, 36f);
        Sketch.Box(690f, 170f, 130f, 224f, 10f, Ink.Crust, Ink.Outline, 6f);
        Sketch.Box(712f, 196f, 86f, 80f, 8f, Ink.Glass, Ink.Outline, 4f);
        Sketch.Disc(800f, 300f, 8f, Ink.Cheese);
        Sketch.Rect(0f, 386f, 940f, 14f, Ink.Slate);
        ShaftInWall(-ShaftLeftOfShop, 400f);
    }

    /// <summary>A slate shaft with two rails and the cable between them, from its left side, down the whole height.</summary>
    private static void Shaft(float left, float height)
    {
        Sketch.Rect(left, 0f, ShaftWidth, height, new Color(44, 54, 72, 255));
        Sketch.Rect(left + 6f, 0f, ShaftWidth - 12f, height, new Color(88, 102, 126, 255));
        for (var y = 40f; y < height; y += 80f)
        {
            Sketch.Rect(left + 6f, y, ShaftWidth - 12f, 4f, new Color(72, 86, 108, 255));
        }

        Sketch.Rect(left + 16f, 0f, 8f, height, new Color(62, 74, 96, 255));
        Sketch.Rect(left + ShaftWidth - 24f, 0f, 8f, height, new Color(62, 74, 96, 255));
        Sketch.Rect(left + (ShaftWidth / 2f) - 2f, 0f, 4f, height, new Color(40, 44, 52, 255));
    }

    /// <summary>Empty: the loads it carries are objects of their own that come and go.</summary>
    private static void Cabin()
    {
        Sketch.Rect(68f, 0f, 4f, 20f, new Color(40, 44, 52, 255));
        Sketch.Box(4f, 16f, 132f, 170f, 14f, Ink.Cheese, Ink.Outline, 6f);
        Sketch.Box(18f, 32f, 104f, 118f, 8f, Ink.Glass, Ink.Outline, 4f);
        Sketch.Stroke(30f, 70f, 54f, 46f, Ink.White, 5f);
        Sketch.Rect(10f, 158f, 120f, 8f, new Color(214, 160, 56, 255));
    }
}
