using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>
/// The panning camera and the background behind the tower. The camera starts at the bottom of its range
/// with the tower's base placed under it, so the first view shows the sales department just above the
/// bottom bar and floor 0 above it.
/// </summary>
public static class CameraRig
{
    public const float StartHeight = CamControl.MinHeight;

    /// <summary>The tower's base sits this far below the start view's centre.</summary>
    public static readonly Vector2 TowerBase = new(0f, StartHeight - 2.7f);

    /// <summary>
    /// The pan moves by the finger's pixels × speed × frame time in world units of 100 px; at the
    /// host's 60 frames a second a speed of 0.6 moves the tower one pixel per pixel of drag.
    /// </summary>
    private const float PanSpeed = 0.6f;

    private const float PixelsPerUnit = 100f;

    public static void Build(World world)
    {
        var camera = world.CreateObject("Camera");
        camera.LocalPosition = new Vector2(0f, StartHeight);
        camera.AddComponent<Camera>();
        var control = camera.AddComponent<CamControl>();
        control.speed = PanSpeed;
        control.useNormalize = false;
        control.viewAbove = ((Canvas.Height / 2f) - GameScene.HudHeight) / PixelsPerUnit;
        control.viewBelow = ((Canvas.Height / 2f) - GameScene.BottomBarHeight) / PixelsPerUnit;
        BuildBackground(camera);
    }

    /// <summary>A sky that fills the view wherever the camera pans, drawn behind everything of the world.</summary>
    private static void BuildBackground(GameObject camera)
    {
        var background = camera.Child("Background", Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height) / PixelsPerUnit);
        background.WithImage("background").GetComponent<Image>()!.Material = new Material();
        background.AddComponent<BackgroundScroller>().scrollSpeed = 0.5f;
    }
}
