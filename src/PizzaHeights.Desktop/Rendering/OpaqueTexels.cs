using Raylib_cs;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// A box of a sprite's picture in which every pixel is fully opaque: whatever the sprite is drawn over
/// there cannot show through, so a change behind it is not seen (see <see cref="Hosting.FrameDamage"/>). It is
/// the largest such box among those that hold the picture's centre column, grown out from the centre
/// row; not always the largest box of all, but a large one for the walls and cards that hide the most.
/// </summary>
public static class OpaqueTexels
{
    /// <summary>The box in texels, one texel in from its opaque edge for the filtering; null where the centre is not opaque.</summary>
    public static Rectangle? Inner(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width < 3 || height < 3)
        {
            return null;
        }

        var lefts = new int[height];
        var rights = new int[height];
        var centre = width / 2;
        for (var y = 0; y < height; y++)
        {
            (lefts[y], rights[y]) = Run(rgba.Slice(y * width * 4, width * 4), centre);
        }

        var (bestArea, best) = (0L, (Left: 0, Top: 0, Right: 0, Bottom: 0));
        var middle = height / 2;
        var (upperLeft, upperRight) = (int.MinValue, int.MaxValue);
        for (var top = middle; top >= 0 && lefts[top] <= rights[top]; top--)
        {
            (upperLeft, upperRight) = (Math.Max(upperLeft, lefts[top]), Math.Min(upperRight, rights[top]));
            var (left, right) = (upperLeft, upperRight);
            for (var bottom = middle; bottom < height && left <= right; bottom++)
            {
                (left, right) = (Math.Max(left, lefts[bottom]), Math.Min(right, rights[bottom]));
                var area = (long)(right - left + 1) * (bottom - top + 1);
                if (left <= right && area > bestArea)
                {
                    (bestArea, best) = (area, (left, top, right, bottom));
                }
            }
        }

        // One texel in: a pixel on the box's edge is sampled together with its neighbour outside.
        var (x, y0) = (best.Left + 1, best.Top + 1);
        var (w, h) = (best.Right - best.Left - 1, best.Bottom - best.Top - 1);
        return bestArea > 0 && w > 0 && h > 0 ? new Rectangle(x, y0, w, h) : null;
    }

    /// <summary>The opaque run of the row through <paramref name="centre"/>, first and last pixel; an empty run where the centre itself is not opaque.</summary>
    private static (int Left, int Right) Run(ReadOnlySpan<byte> row, int centre)
    {
        if (row[(centre * 4) + 3] != 255)
        {
            return (1, 0);
        }

        var (left, right) = (centre, centre);
        while (left > 0 && row[((left - 1) * 4) + 3] == 255)
        {
            left--;
        }

        while (right < (row.Length / 4) - 1 && row[((right + 1) * 4) + 3] == 255)
        {
            right++;
        }

        return (left, right);
    }
}
