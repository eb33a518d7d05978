using PizzaHeights.Content;

namespace PizzaHeights.Desktop.Launch;

/// <summary>The content files of a --content folder, read whole before the window opens.</summary>
public static class ContentCopies
{
    /// <summary>The folder's *.json files by name, or the reason there are none to read.</summary>
    public static (ContentSource? Source, string? Problem) Read(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return (null, $"--content {folder} is no folder");
        }

        try
        {
            var copies = Directory.GetFiles(folder, "*.json").ToDictionary(path => Path.GetFileName(path), File.ReadAllText, StringComparer.Ordinal);
            return (new ContentSource(copies), null);
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return (null, $"--content {folder} cannot be read: {unreadable.Message}");
        }
    }
}
