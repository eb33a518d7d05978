namespace PizzaHeights.Presentation;

/// <summary>A count of one reads in the singular ("A tower of 1 floor"): its text has a key of its own, the plural's with ".one".</summary>
public static class PluralKey
{
    public static string For(string pluralKey, long count) => count == 1 ? pluralKey + ".one" : pluralKey;
}
