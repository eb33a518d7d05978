namespace PizzaHeights.Desktop.Windowing;

/// <summary>A rectangle of the desktop in screen pixels: a monitor, or the window's content with its top left corner.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    /// <summary>Whether at least a square of <paramref name="side"/> pixels of this area lies on <paramref name="other"/>.</summary>
    public bool SharesSquare(ScreenArea other, int side) =>
        Overlap(X, Width, other.X, other.Width) >= side && Overlap(Y, Height, other.Y, other.Height) >= side;

    /// <summary>The smallest area that holds all of <paramref name="areas"/> (none: an empty area).</summary>
    public static ScreenArea Around(IReadOnlyList<ScreenArea> areas)
    {
        if (areas.Count == 0)
        {
            return default;
        }

        var left = areas.Min(area => (long)area.X);
        var top = areas.Min(area => (long)area.Y);
        var right = areas.Max(area => (long)area.X + area.Width);
        var bottom = areas.Max(area => (long)area.Y + area.Height);
        return new ScreenArea((int)left, (int)top, (int)Math.Min(right - left, int.MaxValue), (int)Math.Min(bottom - top, int.MaxValue));
    }

    private static long Overlap(int start, int length, int otherStart, int otherLength) =>
        Math.Min((long)start + length, (long)otherStart + otherLength) - Math.Max(start, otherStart);
}
