namespace PizzaHeights.Platform.Localization;

/// <summary>Every text of one language, by key.</summary>
public sealed class StringTable(Locale locale, IReadOnlyDictionary<string, string> texts)
{
    public Locale Locale { get; } = locale;

    public IReadOnlyDictionary<string, string> Texts { get; } = texts;
}
