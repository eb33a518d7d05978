using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// From a layer's own coordinates to canvas pixels. The screen layer already is in canvas pixels; the
/// world layer is in units with y up, seen through the camera whose position sits at the canvas centre.
/// </summary>
public readonly record struct LayerMapping(Vector2 Origin, float Scale, bool FlipY)
{
    /// <summary>The camera's usual view: 9.6 units above the centre reach the top edge, so one unit is 100 px.</summary>
    public const float PixelsPerUnitAtRest = 100f;

    public static readonly LayerMapping Screen = new(Vector2.Zero, 1f, false);

    /// <summary>Type sizes are in canvas pixels at the camera's resting zoom.</summary>
    public float TextScale => FlipY ? Scale / PixelsPerUnitAtRest : 1f;

    /// <summary>Built from the camera's own mapping, the one input goes through, so a tap lands where it is seen.</summary>
    public static LayerMapping ForCamera(Camera? camera) => camera is null
        ? new LayerMapping(new Vector2(Canvas.Width / 2f, Canvas.Height / 2f), PixelsPerUnitAtRest, FlipY: true)
        : new LayerMapping(camera.WorldToScreen(Vector2.Zero), camera.PixelsPerUnit, FlipY: true);

    public Vector2 ToCanvas(Vector2 point) => Origin + (new Vector2(point.X, FlipY ? -point.Y : point.Y) * Scale);

    /// <summary>Counter-clockwise in a y-up layer reads as a negative (anticlockwise) turn on the y-down canvas.</summary>
    public ScreenRect Map(GameObject target) =>
        new(ToCanvas(target.Position), Vector2.Abs(target.Size) * Scale, FlipY ? -target.Rotation : target.Rotation);
}
