/*
 * Holds the translated string tables against the English one, and checks that broken content files
 * are refused with a message that says where the problem is. The comparisons run once for each
 * language after the first in StringTables.Current, so they rest on English standing at index 0,
 * which a test of its own confirms. Placeholders and words are found with the generated regular
 * expressions at the end of the class. The refusal tests need no real file: they give short JSON
 * texts to ContentFile.Parse.
 */
using System.Text.RegularExpressions;
using PizzaHeights.Content;

namespace PizzaHeights.Tests.Content;

public partial class StringTablesTests
{
    /// <summary>
    /// Builds a new dictionary at each use, so a caller may change what it gets without touching
    /// the loaded table.
    /// </summary>
    private static Dictionary<string, string> English => StringTables.Current[0].Texts.ToDictionary();

    public static TheoryData<string> OtherLanguages() => [.. StringTables.Current.Skip(1).Select(table => table.Locale.Code)];

    [Fact]
    public void English_comes_first_and_Turkish_is_offered()
    {
        Assert.Equal("en", StringTables.Current[0].Locale.Code);
        Assert.Contains(StringTables.Current, table => table.Locale.Code == "tr");
    }

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void Every_table_holds_exactly_the_keys_of_the_English_one(string code)
    {
        // Single throws unless exactly one table has the code, so a language loaded twice fails
        // here too.
        var table = StringTables.Current.Single(candidate => candidate.Locale.Code == code).Texts;

        // Except works in one direction only: the first line finds keys the translation lacks, the
        // second finds keys that English does not have.
        Assert.Empty(English.Keys.Except(table.Keys));
        Assert.Empty(table.Keys.Except(English.Keys));
    }

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void Every_translation_takes_the_arguments_of_the_English_text(string code)
    {
        var table = StringTables.Current.Single(candidate => candidate.Locale.Code == code).Texts;

        foreach (var (key, english) in English)
        {
            // Sets are compared, so a translation may reorder or repeat its arguments: "{0} of
            // {1}" agrees with "{1}: {0}", but not with "{0}" alone.
            Assert.True(Places(english).SetEquals(Places(table[key])), $"{code}: \"{key}\" takes other arguments than the English text");
        }
    }

    /// <summary>
    /// A text the same as the English one is a text nobody translated, unless it is a number or an amount
    /// (no word of three letters, as in "x10" or "+{0}%") or the table names it as a name or a unit.
    /// </summary>
    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void No_text_is_left_as_the_English_one_unless_it_is_a_name_or_a_number(string code)
    {
        // Reads the language's file itself because the list of permitted names is taken from
        // there. That list may be absent, which counts as empty.
        var file = ContentFile.Parse(ContentFile.ReadEmbedded(StringTables.FileOf(code)), StringTables.FileOf(code), ContentJson.Default.TranslationFile);

        Assert.Empty(Untranslated(English, file.Texts, file.Names ?? []).Select(key => $"{code}: \"{key}\" is still \"{English[key]}\""));
    }

    [Fact]
    public void The_check_for_texts_left_in_English_catches_a_copied_table_and_passes_names_and_numbers()
    {
        // Only "a" is reported: "x10" has no three letters in a row, "+{0}%" shrinks to "+%",
        // "Prestige" is listed as a name, and "e" differs from the English text.
        var english = new Dictionary<string, string> { ["a"] = "Collect", ["b"] = "x10", ["c"] = "+{0}%", ["d"] = "Prestige", ["e"] = "Level {0}" };
        var copied = new Dictionary<string, string>(english) { ["e"] = "Stufe {0}" };

        Assert.Equal(["a"], Untranslated(english, copied, names: ["d"]));
    }

    [Fact]
    public void A_table_that_names_a_key_it_does_not_hold_stops_the_game()
    {
        var problem = Assert.Throws<InvalidDataException>(() =>
            ContentFile.Parse("{ \"texts\": { \"a\": \"x\" }, \"names\": [\"b\"] }", "strings-xx.json", ContentJson.Default.TranslationFile));

        Assert.Contains("names names \"b\"", problem.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The cases are an unclosed placeholder, an empty text, an unknown field and a missing texts
    /// object. The space that ends "texts.a " makes sure the message names that key and not a
    /// longer one starting the same way.
    /// </summary>
    [Theory]
    [InlineData("{ \"texts\": { \"a\": \"Level {0\" } }", "texts.a ")]
    [InlineData("{ \"texts\": { \"a\": \"\" } }", "texts.a ")]
    [InlineData("{ \"texts\": { \"a\": \"x\" }, \"extra\": 1 }", "extra")]
    [InlineData("{ }", "texts")]
    public void A_broken_table_stops_the_game_naming_the_file_and_the_key(string json, string named)
    {
        var problem = Assert.Throws<InvalidDataException>(() => ContentFile.Parse(json, "strings-xx.json", ContentJson.Default.TranslationFile));

        Assert.StartsWith("strings-xx.json:", problem.Message, StringComparison.Ordinal);
        Assert.Contains(named, problem.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Two entries with one code are refused even though their names differ, and a code of only a
    /// space counts as missing. The index in languages[0].code points to the entry at fault.
    /// </summary>
    [Theory]
    [InlineData("{ \"languages\": [] }", "languages must hold")]
    [InlineData("{ \"languages\": [ { \"code\": \"en\", \"name\": \"English\" }, { \"code\": \"en\", \"name\": \"Again\" } ] }", "\"en\" more than once")]
    [InlineData("{ \"languages\": [ { \"code\": \" \", \"name\": \"English\" } ] }", "languages[0].code ")]
    public void A_broken_language_list_stops_the_game_naming_the_file_and_the_field(string json, string named)
    {
        var problem = Assert.Throws<InvalidDataException>(() => ContentFile.Parse(json, "languages.json", ContentJson.Default.LanguageList));

        Assert.StartsWith("languages.json:", problem.Message, StringComparison.Ordinal);
        Assert.Contains(named, problem.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Placeholders and tags are removed before looking for a word, so that the letters in a tag or
    /// a number format don't make an amount look like a text. Every key must exist in the English
    /// table, or the lookup throws.
    /// </summary>
    private static IEnumerable<string> Untranslated(Dictionary<string, string> english, Dictionary<string, string> texts, IReadOnlyCollection<string> names) =>
        texts.Where(text => text.Value == english[text.Key] && Word().IsMatch(Place().Replace(text.Value, "")) && !names.Contains(text.Key)).Select(text => text.Key);

    private static HashSet<string> Places(string text) => [.. PlacePattern().Matches(text).Select(match => match.Groups[1].Value)];

    /// <summary>
    /// Captures just the argument's number and stops at the colon or brace, so "{0}" and "{0:N0}"
    /// both give "0" and a translation may format a value differently.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)[:}]")]
    private static partial Regex PlacePattern();

    /// <summary>
    /// Matches a whole placeholder with its format, or a whole tag: "&lt;b&gt;{0:N0}&lt;/b&gt;/s"
    /// leaves "/s", which holds no word.
    /// </summary>
    [GeneratedRegex(@"\{\d+(:[^}]*)?\}|<[^>]*>")]
    private static partial Regex Place();

    /// <summary>Three letters in a row make a word; amounts carry at most a two-letter unit ("1.5K", "x10").</summary>
    [GeneratedRegex(@"\p{L}{3}")]
    private static partial Regex Word();
}
