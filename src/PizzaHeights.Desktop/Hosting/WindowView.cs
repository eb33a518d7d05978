using Raylib_cs;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// Draws a frame straight into the window at the window's own size: the layout stays in canvas pixels
/// and the letterbox's scale is applied to every shape as it is drawn, so a 540 x 960 window fills a
/// quarter of the canvas's pixels instead of drawing them all and throwing three in four away.
/// </summary>
public static class WindowView
{
    public static readonly Color Bars = new(34, 28, 26, 255);

    public static void Begin(Letterbox fit)
    {
        Raylib.BeginDrawing();
        BeginCanvas(fit);
    }

    public static void End()
    {
        EndCanvas();
        Raylib.EndDrawing();
    }

    /// <summary>The bars, then the canvas's own area held to its place, so what stands beyond its edges never lands on the bars.</summary>
    public static void BeginCanvas(Letterbox fit)
    {
        Raylib.ClearBackground(Bars);
        var (left, top) = ((int)MathF.Round(fit.Offset.X), (int)MathF.Round(fit.Offset.Y));
        var size = fit.DrawnSize;
        Raylib.BeginScissorMode(left, top, Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));
        Raylib.BeginMode2D(new Camera2D(fit.Offset, System.Numerics.Vector2.Zero, 0f, fit.Scale));
    }

    public static void EndCanvas()
    {
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
    }
}
