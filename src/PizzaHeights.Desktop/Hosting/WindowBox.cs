using System.Numerics;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>A box of whole window pixels, as a scissor takes it.</summary>
public readonly record struct WindowBox(int Left, int Top, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The canvas's area as the window's scissor has always held it: its corners rounded to the nearest pixel.</summary>
    public static WindowBox Around(Vector2 topLeft, Vector2 bottomRight)
    {
        var (left, top) = ((int)MathF.Round(topLeft.X), (int)MathF.Round(topLeft.Y));
        var size = bottomRight - topLeft;
        return new WindowBox(left, top, Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));
    }

    /// <summary>Every window pixel that a box of canvas pixels touches, and one more all round, held to the window.</summary>
    public static WindowBox Covering(Raylib_cs.Rectangle canvasBox, Letterbox fit, int windowWidth, int windowHeight)
    {
        var topLeft = fit.ToWindow(new Vector2(canvasBox.X, canvasBox.Y));
        var bottomRight = fit.ToWindow(new Vector2(canvasBox.X + canvasBox.Width, canvasBox.Y + canvasBox.Height));
        var left = (int)Math.Clamp(MathF.Floor(topLeft.X) - 1f, 0f, windowWidth);
        var top = (int)Math.Clamp(MathF.Floor(topLeft.Y) - 1f, 0f, windowHeight);
        var right = (int)Math.Clamp(MathF.Ceiling(bottomRight.X) + 1f, 0f, windowWidth);
        var bottom = (int)Math.Clamp(MathF.Ceiling(bottomRight.Y) + 1f, 0f, windowHeight);
        return new WindowBox(left, top, right - left, bottom - top);
    }

    /// <summary>The window pixels that lie wholly inside a box of canvas pixels, less <paramref name="inset"/> more on every side.</summary>
    public static WindowBox Inside(Raylib_cs.Rectangle canvasBox, Letterbox fit, int inset)
    {
        var topLeft = fit.ToWindow(new Vector2(canvasBox.X, canvasBox.Y));
        var bottomRight = fit.ToWindow(new Vector2(canvasBox.X + canvasBox.Width, canvasBox.Y + canvasBox.Height));
        var (left, top) = ((int)MathF.Ceiling(topLeft.X) + inset, (int)MathF.Ceiling(topLeft.Y) + inset);
        var (right, bottom) = ((int)MathF.Floor(bottomRight.X) - inset, (int)MathF.Floor(bottomRight.Y) - inset);
        return new WindowBox(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    public long Area => IsEmpty ? 0 : (long)Width * Height;

    public WindowBox Union(WindowBox other)
    {
        var (left, top) = (Math.Min(Left, other.Left), Math.Min(Top, other.Top));
        var (right, bottom) = (Math.Max(Left + Width, other.Left + other.Width), Math.Max(Top + Height, other.Top + other.Height));
        return new WindowBox(left, top, right - left, bottom - top);
    }

    public WindowBox Within(WindowBox other)
    {
        var (left, top) = (Math.Max(Left, other.Left), Math.Max(Top, other.Top));
        var (right, bottom) = (Math.Min(Left + Width, other.Left + other.Width), Math.Min(Top + Height, other.Top + other.Height));
        return new WindowBox(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>The canvas pixels this box shows: every shape that may touch one of its pixels reaches into it.</summary>
    public Raylib_cs.Rectangle InCanvas(Letterbox fit)
    {
        var topLeft = fit.ToCanvas(new Vector2(Left, Top));
        var bottomRight = fit.ToCanvas(new Vector2(Left + Width, Top + Height));
        return new Raylib_cs.Rectangle(topLeft, bottomRight - topLeft);
    }
}
