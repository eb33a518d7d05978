using System.Runtime.InteropServices;

namespace PizzaHeights.Desktop.Launch;

/// <summary>
/// On Linux the window needs a display server, and the graphics library meets a missing one with a crash
/// and no word: the game asks first, and says so in one line. The connection it asks on is kept until the
/// window has its own (<see cref="Release"/>): an X server whose last client leaves resets, which drops
/// what other programs set on it and kept the window's own connection waiting about 30 ms.
/// </summary>
public static class DisplayCheck
{
    private static nint held;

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

        return string.IsNullOrEmpty(wayland) ? XServerProblem(x) : null;
    }

    /// <summary>The window's OpenGL needs the server's GLX: without it the window cannot open, and the graphics library would crash trying.</summary>
    private static string? XServerProblem(string x)
    {
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return $"no display to open the window on: no X server answers at DISPLAY={x}";
            }

            if (XQueryExtension(display, "GLX", out _, out _, out _) == 0)
            {
                _ = XCloseDisplay(display);
                return $"no OpenGL on the display: the X server at DISPLAY={x} has no GLX extension";
            }

            held = display;
            return null;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library there is nothing to ask; the window's own start says what it lacks.
            return null;
        }
    }

    /// <summary>Once the window has its own connection, or its start has failed: the check's connection is closed.</summary>
    public static void Release()
    {
        if (held != 0)
        {
            _ = XCloseDisplay(held);
            held = 0;
        }
    }

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6", EntryPoint = "XQueryExtension")]
    private static extern int XQueryExtension(nint display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static extern int XCloseDisplay(nint display);
}
