namespace PizzaHeights.Rooms;

/// <summary>The place in docs/ARCHITECTURE.md where the rooms' picture stands, between two marks of its own.</summary>
public static class ArchitectureDoc
{
    public const string Begin = "<!-- rooms: drawn from the code by tools/PizzaHeights.Rooms; do not edit by hand -->";
    public const string End = "<!-- /rooms -->";

    /// <summary>The picture the document shows now, or null when it has no place for one.</summary>
    public static string? Picture(string document)
    {
        var (from, to) = Span(document);
        return from < 0 ? null : Unfence(document[from..to]);
    }

    /// <summary>The document with <paramref name="picture"/> in its place.</summary>
    public static string WithPicture(string document, string picture)
    {
        var (from, to) = Span(document);
        if (from < 0)
        {
            throw new InvalidOperationException($"The document has no place for the picture: it needs the two lines {Begin} and {End}.");
        }

        return document[..from] + Fence(picture) + document[to..];
    }

    private static (int From, int To) Span(string document)
    {
        var begin = document.IndexOf(Begin, StringComparison.Ordinal);
        var end = begin < 0 ? -1 : document.IndexOf(End, begin, StringComparison.Ordinal);
        return begin < 0 || end < 0 ? (-1, -1) : (begin + Begin.Length + 1, end);
    }

    private static string Fence(string picture) => "```mermaid\n" + picture + "```\n";

    private static string Unfence(string fenced) =>
        fenced.StartsWith("```mermaid\n", StringComparison.Ordinal) && fenced.EndsWith("```\n", StringComparison.Ordinal)
            ? fenced["```mermaid\n".Length..^"```\n".Length]
            : fenced;
}
