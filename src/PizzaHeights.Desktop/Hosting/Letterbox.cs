using System.Numerics;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// Fits the portrait canvas into a window of any shape: one uniform scale, centred, bars on the spare
/// sides, so resizing never distorts or crops the picture. The pointer goes back through the same fit.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static readonly Vector2 CanvasSize = new(Canvas.Width, Canvas.Height);

    public Vector2 DrawnSize => CanvasSize * Scale;

    /// <summary>A window shrunk to nothing (while minimised) still gets a usable, tiny fit.</summary>
    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        var window = new Vector2(MathF.Max(windowWidth, 1f), MathF.Max(windowHeight, 1f));
        var scale = MathF.Min(window.X / CanvasSize.X, window.Y / CanvasSize.Y);
        return new Letterbox(scale, (window - (CanvasSize * scale)) / 2f);
    }

    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Offset) / Scale;

    public Vector2 ToWindow(Vector2 canvasPoint) => (canvasPoint * Scale) + Offset;
}
