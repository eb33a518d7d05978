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
        var canvas = WindowBox.Around(fit.Offset, fit.Offset + fit.DrawnSize);
        Raylib.BeginScissorMode(canvas.Left, canvas.Top, canvas.Width, canvas.Height);
        Raylib.BeginMode2D(new Camera2D(fit.Offset, System.Numerics.Vector2.Zero, 0f, fit.Scale));
    }

    /// <summary>
    /// Only the window's pixels in the box are drawn again: cleared to the bars, then the canvas's shapes
    /// held to the part of the box the canvas covers, as <see cref="BeginCanvas"/> holds them to its area.
    /// False where the box holds none of the canvas, so nothing but the clear is to be drawn.
    /// </summary>
    public static bool BeginRegion(Letterbox fit, WindowBox box)
    {
        Raylib.BeginScissorMode(box.Left, box.Top, box.Width, box.Height);
        Raylib.ClearBackground(Bars);
        var canvas = WindowBox.Around(fit.Offset, fit.Offset + fit.DrawnSize);
        var inside = box.Within(canvas);
        if (inside.IsEmpty)
        {
            Raylib.EndScissorMode();
            return false;
        }

        Raylib.BeginScissorMode(inside.Left, inside.Top, inside.Width, inside.Height);
        Raylib.BeginMode2D(new Camera2D(fit.Offset, System.Numerics.Vector2.Zero, 0f, fit.Scale));
        return true;
    }

    public static void EndCanvas()
    {
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
    }
}
