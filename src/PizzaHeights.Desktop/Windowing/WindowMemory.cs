using System.Text.Json;
using PizzaHeights.Desktop.Hosting;
using PizzaHeights.Platform.Files;
using PizzaHeights.Platform.Logging;

namespace PizzaHeights.Desktop.Windowing;

/// <summary>
/// The window opens where the player left it: its place and size are stored in the data folder when the
/// game closes (window.json, replaced crash-safely like the saved game) and restored at the next start.
/// A stored place that would leave the window out of reach (no monitor shows a grip of it, as after a
/// monitor was unplugged) or smaller than the window may be is ignored, and the window opens as new.
/// </summary>
public sealed class WindowMemory
{
    public const string FileName = "window.json";

    /// <summary>The square of the window that must lie on a monitor for the player to see it and take hold of it.</summary>
    public const int Grip = 64;

    private readonly SavedFile file;
    private readonly WindowPlacement? stored;

    /// <summary>The stored place the window was put back in; null where it opened as new.</summary>
    private ScreenArea? restored;

    public WindowMemory(IFileSystem files, ILog log)
    {
        file = new SavedFile(files, FileName, log, name => Path.Combine(files.DataDirectory, name), "window's place", "opened it at its usual place");
        stored = file.Load(Parse, out _);
    }

    /// <summary>Puts the window, still hidden, where it was stored, if that is still usable, then shows it.</summary>
    public void Restore(IWindowSystem window)
    {
        if (stored is not null && IsUsable(stored.Area, window.Monitors()))
        {
            restored = stored.Area;
            window.Place(stored.Area);
        }

        window.Show();
        if (restored is not null && stored!.Maximised)
        {
            window.Maximise();
        }
    }

    /// <summary>
    /// Keeps where the window stands as it closes. A minimised window's place says nothing, so the last one
    /// is kept; a maximised one keeps the place it was put back in at the start (where it opened as new,
    /// the screen it fills), to go back to when the player restores it at the next start.
    /// </summary>
    public void Store(IWindowSystem window)
    {
        if (window.IsMinimised)
        {
            return;
        }

        var placement = window.IsMaximised
            ? WindowPlacement.Of(restored ?? window.Area(), maximised: true)
            : WindowPlacement.Of(window.Area(), maximised: false);
        file.Write(JsonSerializer.SerializeToUtf8Bytes(placement, WindowPlacementJson.Default.WindowPlacement));
        file.Flush();
    }

    private static bool IsUsable(ScreenArea area, IReadOnlyList<ScreenArea> monitors) =>
        area.Width >= GameWindow.MinWidth && area.Height >= GameWindow.MinHeight && monitors.Any(monitor => area.SharesSquare(monitor, Grip));

    private static WindowPlacement Parse(byte[] bytes)
    {
        try
        {
            return JsonSerializer.Deserialize(bytes, WindowPlacementJson.Default.WindowPlacement)
                ?? throw new InvalidDataException("it holds null, not a window's place");
        }
        catch (JsonException problem)
        {
            throw new InvalidDataException($"it is not a window's place ({problem.Message})", problem);
        }
    }
}
