namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// Places the letters' pictures on shelves, tallest first, in a picture about as wide as it is high and no
/// larger than they need. (Raylib's own atlas rounds up to a power of two, which made it four times the
/// size of its letters.) Each letter keeps <c>padding</c> empty pixels on every side. With a <c>grid</c>,
/// every box's corner and size fall on it (and the letters' corners too, where the padding does), so the
/// mip levels down to one pixel per grid square never average two letters into one pixel.
/// </summary>
public static class GlyphShelves
{
    public static (int Width, int Height, (int X, int Y)[] Corners) Pack(IReadOnlyList<(int Width, int Height)> letters, int padding, int grid = 1)
    {
        var boxes = letters.Select(letter => (Width: OnGrid(letter.Width + (2 * padding), grid), Height: OnGrid(letter.Height + (2 * padding), grid))).ToList();
        var (width, height, corners) = Shelve(boxes);
        return (OnGrid(width, grid), OnGrid(height, grid), [.. corners.Select(corner => (corner.X + padding, corner.Y + padding))]);
    }

    private static int OnGrid(int length, int grid) => (length + grid - 1) / grid * grid;

    private static (int Width, int Height, (int X, int Y)[] Corners) Shelve(List<(int Width, int Height)> boxes)
    {
        var area = boxes.Sum(box => (double)box.Width * box.Height);
        var widest = boxes.Count == 0 ? 1 : boxes.Max(box => box.Width);
        var width = Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area) * 1.05));
        var corners = new (int X, int Y)[boxes.Count];
        var (x, y, shelf) = (0, 0, 0);
        foreach (var index in Enumerable.Range(0, boxes.Count).OrderByDescending(index => boxes[index].Height))
        {
            var (boxWidth, boxHeight) = boxes[index];
            if (x + boxWidth > width)
            {
                (x, y, shelf) = (0, y + shelf, 0);
            }

            corners[index] = (x, y);
            x += boxWidth;
            shelf = Math.Max(shelf, boxHeight);
        }

        return (width, Math.Max(1, y + shelf), corners);
    }
}
