using System.Numerics;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>The large, quiet pictures behind everything: the sky, the tower's wall, the bars and the plain button.</summary>
public static class BackdropArt
{
    private const int SkyTile = 540;

    public static IEnumerable<SpriteRecipe> Recipes =>
    [
        new("background", SkyTile, SkyTile, Sky, Tiles: true),
        new("tower-outline", 960, 1680, TowerWall),
        new("hud-bar", 1080, 160, Bar),
        new("button", 320, 120, PlainButton),
    ];

    /// <summary>Every cloud is drawn again one tile away on every side, so the tile repeats without seams.</summary>
    private static void Sky()
    {
        Sketch.Rect(0f, 0f, SkyTile, SkyTile, Ink.Sky);
        Vector2[] clouds = [new(90f, 80f), new(380f, 190f), new(200f, 340f), new(470f, 470f)];
        foreach (var cloud in clouds)
        {
            for (var dx = -SkyTile; dx <= SkyTile; dx += SkyTile)
            {
                for (var dy = -SkyTile; dy <= SkyTile; dy += SkyTile)
                {
                    Cloud(cloud.X + dx, cloud.Y + dy);
                }
            }
        }
    }

    private static void Cloud(float x, float y)
    {
        Sketch.Oval(x, y + 10f, 70f, 22f, Ink.Cloud);
        Sketch.Disc(x - 25f, y, 28f, Ink.Cloud);
        Sketch.Disc(x + 15f, y - 8f, 34f, Ink.Cloud);
        Sketch.Disc(x + 45f, y + 4f, 22f, Ink.Cloud);
    }

    private static void TowerWall()
    {
        var brick = new Color(233, 201, 160, 255);
        var mortar = new Color(214, 176, 132, 255);
        Sketch.Box(0f, 0f, 960f, 1680f, 18f, brick, Ink.Outline, 8f);
        for (var row = 0; row < 40; row++)
        {
            var y = 20f + (row * 42f);
            Sketch.Rect(10f, y, 940f, 3f, mortar);
            for (var x = 40f + (row % 2 * 45f); x < 950f; x += 90f)
            {
                Sketch.Rect(x, y + 3f, 3f, 39f, mortar);
            }
        }
    }

    /// <summary>Grey steps so the scene's tint gives the bar its colour with a light top and a darker lip.</summary>
    private static void Bar()
    {
        Sketch.Rect(0f, 0f, 1080f, 160f, new Color(232, 232, 232, 255));
        Sketch.Rect(0f, 0f, 1080f, 56f, new Color(255, 255, 255, 255));
        Sketch.Rect(0f, 146f, 1080f, 14f, new Color(170, 170, 170, 255));
        for (var x = 30f; x < 1080f; x += 60f)
        {
            Sketch.Disc(x, 100f, 6f, new Color(218, 218, 218, 255));
        }
    }

    private static void PlainButton()
    {
        Sketch.Box(0f, 6f, 320f, 114f, 34f, new Color(170, 170, 170, 255));
        Sketch.Box(0f, 0f, 320f, 108f, 34f, new Color(238, 238, 238, 255), new Color(150, 150, 150, 255), 4f);
        Sketch.Box(14f, 10f, 292f, 40f, 20f, new Color(255, 255, 255, 255));
    }
}
