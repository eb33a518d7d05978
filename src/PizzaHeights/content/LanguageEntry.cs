namespace PizzaHeights.Content;

/// <summary>One language of "languages.json": its code names its table, "strings-{code}.json".</summary>
public sealed record LanguageEntry(string Code, string Name);
