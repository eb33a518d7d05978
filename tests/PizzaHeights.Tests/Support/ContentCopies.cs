using PizzaHeights.Content;
using PizzaHeights.Headless;

namespace PizzaHeights.Tests.Support;

/// <summary>A game that reads changed copies of some content files, as a maintainer tries a change before making it.</summary>
internal static class ContentCopies
{
    public static HeadlessOptions Reading(this HeadlessOptions options, IReadOnlyDictionary<string, string> copies)
    {
        var source = new ContentSource(copies);
        return options with { ProcessBegun = () => ContentSource.UseInGame(source) };
    }

    /// <summary>The game's own file, changed by <paramref name="change"/>.</summary>
    public static KeyValuePair<string, string> Changed(string fileName, Func<string, string> change) =>
        new(fileName, change(ContentFile.ReadEmbedded(fileName)));
}
