using System.Text.Json.Nodes;
using PizzaHeights.Desktop.Windowing;
using PizzaHeights.Platform.Preferences;

namespace PizzaHeights.Tests.Desktop;

/// <summary>What a quit leaves in the data folder: the window's place, stored only as it closes, the saved game and the quit time.</summary>
public static class QuitSave
{
    /// <summary>What is missing of the quit save, or null where it is all on the disk.</summary>
    public static string? Missing(string dataDirectory)
    {
        if (!File.Exists(Path.Combine(dataDirectory, WindowMemory.FileName)))
        {
            return $"no {WindowMemory.FileName}: the window's place was not stored, so the quit did not run";
        }

        if (!File.Exists(Path.Combine(dataDirectory, SavedGame.FileName)))
        {
            return $"no {SavedGame.FileName}";
        }

        var preferences = Path.Combine(dataDirectory, PreferenceStore.FileName);
        return File.Exists(preferences) && JsonNode.Parse(File.ReadAllText(preferences))?["texts"]?["QuitTime"] is not null
            ? null
            : $"no quit time in {PreferenceStore.FileName}";
    }
}
