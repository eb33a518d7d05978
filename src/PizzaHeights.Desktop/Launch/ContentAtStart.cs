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

    /// <summary>The first problem of any content file: for copies given with --content, all checked before the window opens.</summary>
    public static string? ProblemOfAll() => Problem(() =>
    {
        ReadAll();
        return ProductionValues.Current;
    });

    /// <summary>
    /// Reads the rest of the authored values on a worker while the window opens, so the world's build finds
    /// them read. Each is read once per process: the world waits for a read under way, and meets any
    /// problem of it as it would have met it reading the value itself.
    /// </summary>
    public static void ReadAheadOfTheWorld() => Task.Run(ReadAll);

    private static void ReadAll()
    {
        _ = AdUnits.Current;
        _ = ResearchLines.Current;
        _ = ShopValues.Current;
        _ = WheelValues.Current;
        _ = ServicesValues.Current;
        _ = StringTables.Current;
    }
}
