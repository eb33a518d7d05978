/*
 * Keeps no state: each member asks Raylib afresh, so answers follow the window as it moves, and
 * Raylib's window must be open before any call.
 */
using Raylib_cs;

namespace PizzaHeights.Desktop.Windowing;

/// <summary>The window and the monitors as Raylib reports them, in screen pixels.</summary>
public sealed class RaylibWindowSystem : IWindowSystem
{
    public IReadOnlyList<ScreenArea> Monitors()
    {
        var monitors = new List<ScreenArea>();
        for (var monitor = 0; monitor < Raylib.GetMonitorCount(); monitor++)
        {
            // Corners share one desktop space, so a monitor left of or above the primary one can
            // have negative coordinates.
            var corner = Raylib.GetMonitorPosition(monitor);
            monitors.Add(new ScreenArea((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)));
        }

        return monitors;
    }

    public ScreenArea Area()
    {
        var corner = Raylib.GetWindowPosition();
        return new ScreenArea((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool IsMaximised => Raylib.IsWindowMaximized();

    public void Place(ScreenArea area)
    {
        Raylib.SetWindowSize(area.Width, area.Height);
        Raylib.SetWindowPosition(area.X, area.Y);
    }

    /// <summary>
    /// Clearing the hidden flag is what makes the window appear.
    /// </summary>
    public void Show() => Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

    /// <summary>
    /// Raylib ignores this for a window that is not resizable.
    /// </summary>
    public void Maximise() => Raylib.MaximizeWindow();
}
