namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// Places the letters' pictures on shelves, tallest first, in a picture about as wide as it is high and no
/// larger than they need. (Raylib's own atlas rounds up to a power of two, which made it four times the
/// size of its letters.) Each letter keeps <c>padding</c> empty pixels on every side.
/// </summary>
public static class GlyphShelves
{
    public static (int Width, int Height, (int X, int Y)[] Corners) Pack(IReadOnlyList<(int Width, int Height)> letters, int padding)
    {
        var area = letters.Sum(letter => (double)(letter.Width + (2 * padding)) * (letter.Height + (2 * padding)));
        var widest = letters.Count == 0 ? 1 : letters.Max(letter => letter.Width + (2 * padding));
        var width = Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area) * 1.05));
        var corners = new (int X, int Y)[letters.Count];
        var (x, y, shelf) = (0, 0, 0);
        foreach (var index in Enumerable.Range(0, letters.Count).OrderByDescending(index => letters[index].Height))
        {
            var (boxWidth, boxHeight) = (letters[index].Width + (2 * padding), letters[index].Height + (2 * padding));
            if (x + boxWidth > width)
            {
                (x, y, shelf) = (0, y + shelf, 0);
            }

            corners[index] = (x + padding, y + padding);
            x += boxWidth;
            shelf = Math.Max(shelf, boxHeight);
        }

        return (width, Math.Max(1, y + shelf), corners);
    }
}
