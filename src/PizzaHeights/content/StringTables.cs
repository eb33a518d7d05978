/*
 * Builds one string table per listed language, taking each file's text through the lookup it is
 * handed, so a ContentSource's copies can replace embedded files.
 */
using PizzaHeights.Platform.Localization;

namespace PizzaHeights.Content;

/// <summary>The authored languages and their tables, read and checked once per process.</summary>
public static class StringTables
{
    public const string LanguagesFile = "languages.json";

    private static readonly AuthoredContent<IReadOnlyList<StringTable>> Authored = new(Read);

    public static IReadOnlyList<StringTable> Current => Authored.Value;

    /// <summary>
    /// Code "de" gives "strings-de.json".
    /// </summary>
    public static string FileOf(string code) => $"strings-{code}.json";

    private static IReadOnlyList<StringTable> Read(Func<string, string> text)
    {
        var languages = ContentFile.Parse(text(LanguagesFile), LanguagesFile, ContentJson.Default.LanguageList).Languages;
        // Keeps the list's order, since its first language is the default; ToList parses every
        // table now, so one broken file fails the whole read.
        return languages
            .Select(language => new StringTable(
                new Locale(language.Code, language.Name),
                ContentFile.Parse(text(FileOf(language.Code)), FileOf(language.Code), ContentJson.Default.TranslationFile).Texts))
            .ToList();
    }
}
