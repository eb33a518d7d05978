/*
 * Builds one string table per listed language on the first use of Current, keeping the list's
 * order, and returns the same list afterwards.
 */
using PizzaHeights.Platform.Localization;

namespace PizzaHeights.Content;

/// <summary>The authored languages and their tables, read and checked once per process.</summary>
public static class StringTables
{
    public const string LanguagesFile = "languages.json";

    /// <summary>
    /// Lazy keeps an exception thrown by Read too, so after a broken file each later use of Current
    /// throws again without rereading.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<StringTable>> Authored = new(Read);

    public static IReadOnlyList<StringTable> Current => Authored.Value;

    public static string FileOf(string code) => $"strings-{code}.json";

    private static IReadOnlyList<StringTable> Read()
    {
        var languages = ContentFile.Read(LanguagesFile, ContentJson.Default.LanguageList).Languages;
        // ToList reads the table files now, so a broken one fails here and not at a later lookup.
        return languages
            .Select(language => new StringTable(
                new Locale(language.Code, language.Name),
                ContentFile.Read(FileOf(language.Code), ContentJson.Default.TranslationFile).Texts))
            .ToList();
    }
}
