/*
 * Guards against text that the font atlas can't draw. One test gathers the characters of each
 * language's string table and looks them up in the atlas code points; the other names the Turkish
 * letters outright, so it holds whatever the tables contain.
 */
using PizzaHeights.Content;
using PizzaHeights.Desktop.Rendering;

namespace PizzaHeights.Tests.Desktop;

public class FontAtlasTests
{
    public static TheoryData<string> Languages() => [.. StringTables.Current.Select(table => table.Locale.Code)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_letter_of_every_language_is_baked_into_the_font_atlas(string code)
    {
        var atlas = Codepoints.ForAtlas().ToHashSet();
        var table = StringTables.Current.Single(candidate => candidate.Locale.Code == code);
        // Runes keep a surrogate pair as one code point, and the language's own name is added
        // because it isn't taken from the texts.
        var letters = table.Texts.Values.Append(table.Locale.Name).SelectMany(text => text.EnumerateRunes()).Select(rune => rune.Value).Distinct();

        Assert.Empty(letters.Where(letter => !atlas.Contains(letter)).Select(letter => char.ConvertFromUtf32(letter)));
    }

    [Fact]
    public void The_Turkish_letters_are_in_the_atlas() =>
        Assert.Superset(new HashSet<int> { 'ş', 'ğ', 'ı', 'İ', 'Ş', 'Ğ', 'ç', 'ö', 'ü' }, Codepoints.ForAtlas().ToHashSet());
}
