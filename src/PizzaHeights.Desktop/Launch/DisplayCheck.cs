using System.Runtime.InteropServices;

namespace PizzaHeights.Desktop.Launch;

/// <summary>
/// On Linux the window needs a display server, and the graphics library meets a missing one with a crash
/// and no word: the game asks first, and says so in one line.
/// </summary>
public static class DisplayCheck
{
    /// <summary>What stands in the way of a window; null where one can open (or the system has no such question).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x))
        {
            return string.IsNullOrEmpty(wayland)
                ? "no display to open the window on: neither DISPLAY nor WAYLAND_DISPLAY is set"
                : null;
        }

        return string.IsNullOrEmpty(wayland) && !XServerAnswers()
            ? $"no display to open the window on: no X server answers at DISPLAY={x}"
            : null;
    }

    private static bool XServerAnswers()
    {
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library there is nothing to ask; the window's own start says what it lacks.
            return true;
        }
    }

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static extern int XCloseDisplay(nint display);
}
