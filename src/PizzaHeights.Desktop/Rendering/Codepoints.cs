namespace PizzaHeights.Desktop.Rendering;

/// <summary>The letters baked into the font atlas: ASCII, Latin-1, Latin Extended-A (Turkish ş ğ ı İ among them) and a little punctuation.</summary>
public static class Codepoints
{
    private static readonly int[] Punctuation = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605];

    public static int[] ForAtlas() =>
    [
        .. Enumerable.Range(0x20, 0x7F - 0x20),
        .. Enumerable.Range(0xA0, 0x180 - 0xA0),
        .. Punctuation,
    ];

    /// <summary>The text's letters as the font looks them up; a broken surrogate reads as the replacement letter, as in UTF-8.</summary>
    public static int[] Of(string text)
    {
        var letters = new int[CountOf(text)];
        var next = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            letters[next++] = rune.Value;
        }

        return letters;
    }

    private static int CountOf(string text)
    {
        var count = 0;
        foreach (var _ in text.EnumerateRunes())
        {
            count++;
        }

        return count;
    }
}
