using PizzaHeights.Content;

namespace PizzaHeights.Desktop.Launch;

/// <summary>
/// Reads the authored values before the window opens, so a value that fails its check ends the start
/// with one line that names the file, the field and the reason, not with a stack trace in a window.
/// </summary>
public static class ContentAtStart
{
    /// <summary>The one-line problem of the content <paramref name="read"/> returns, or null when it is sound.</summary>
    public static string? Problem(Func<ProductionValues> read)
    {
        try
        {
            read();
            return null;
        }
        catch (InvalidDataException broken)
        {
            return broken.Message.ReplaceLineEndings(" ");
        }
    }
}
