namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// Remembers the layout of each string drawn, so steady frames neither reparse nor remeasure. Counters
/// change their text all the time, so the cache is emptied once it grows large instead of growing forever.
/// </summary>
public sealed class TextLayoutCache(Func<string, float> unitWidth, int capacity = 2048)
{
    private readonly Dictionary<string, TextLayout> layouts = new(StringComparer.Ordinal);

    public int Count => layouts.Count;

    /// <summary>Texts laid out since the cache was made: each one new to it, or again after it was emptied.</summary>
    public int LaidOut { get; private set; }

    public TextLayout Get(string text)
    {
        if (layouts.TryGetValue(text, out var layout))
        {
            return layout;
        }

        if (layouts.Count >= capacity)
        {
            layouts.Clear();
        }

        LaidOut++;
        layout = TextLayout.Measure(text, unitWidth);
        layouts[text] = layout;
        return layout;
    }
}
