using PizzaHeights.Content;
using PizzaHeights.Platform.Localization;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// The letters baked into the font atlas: printable ASCII (amounts, names and the English texts), the
/// accented letters of the languages spoken, every other letter their texts use, and the star the scene
/// writes itself. Baking only these keeps the atlas a third of the size of whole Unicode blocks, and its
/// start as quick.
/// </summary>
public static class Codepoints
{
    private const string Alphabets = "ÇĞİÖŞÜçğıöşü" + "ÀÈÉÌÍÎÒÓÙÚàèéìíîòóùú";
    private const string Signs = "★";

    public static int[] ForAtlas() =>
    [
        .. Enumerable.Range(0x20, 0x7F - 0x20)
            .Concat((Alphabets + Signs).EnumerateRunes().Select(rune => rune.Value))
            .Concat(StringTables.Current.SelectMany(Letters))
            .Distinct()
            .Order(),
    ];

    private static IEnumerable<int> Letters(StringTable table) =>
        table.Texts.Values.Append(table.Locale.Name)
            .SelectMany(text => text.EnumerateRunes())
            .Select(rune => rune.Value)
            .Where(letter => letter > 0x7E);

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
