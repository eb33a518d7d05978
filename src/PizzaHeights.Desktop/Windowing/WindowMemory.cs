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

    /// <summary>The largest texture side graphics drivers are sure to draw: the canvas is shown in a window of at most this.</summary>
    public const int LargestSide = 16384;

    private readonly SavedFile file;
    private readonly ILog log;
    private readonly WindowPlacement? stored;

    /// <summary>The stored place the window was put back in; null where it opened as new.</summary>
    private ScreenArea? restored;

    public WindowMemory(IFileSystem files, ILog log)
    {
        this.log = log;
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
        else if (stored is not null)
        {
            var area = stored.Area;
            log.Write($"Window: the stored place {area.X},{area.Y} {area.Width}x{area.Height} is too small, too large or off every monitor; it opens at its usual place");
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

    /// <summary>
    /// A window may stand out past its monitors, but one over twice as large as all of them together, or
    /// past the largest side a graphics driver draws, was never one the player had (a window that size
    /// takes the driver down with it); nor is one whose grip no monitor shows.
    /// </summary>
    private static bool IsUsable(ScreenArea area, IReadOnlyList<ScreenArea> monitors)
    {
        var around = ScreenArea.Around(monitors);
        return area.Width >= GameWindow.MinWidth && area.Height >= GameWindow.MinHeight
            && area.Width <= Math.Min(2L * around.Width, LargestSide) && area.Height <= Math.Min(2L * around.Height, LargestSide)
            && monitors.Any(monitor => area.SharesSquare(monitor, Grip));
    }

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
