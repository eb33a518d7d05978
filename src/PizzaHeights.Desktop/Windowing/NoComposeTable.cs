using System.Runtime.InteropServices;

namespace PizzaHeights.Desktop.Windowing;

/// <summary>
/// GLFW opens the X input method as it starts, and the X library then reads the locale's compose table:
/// over 6,000 key sequences that type accented letters, parsed at every start (about 45 ms of the window's
/// opening on this machine). The game reads keys and never typed text, so the X library is pointed at an
/// empty table before GLFW starts. The setting is the process's own: nothing outside the game changes.
/// </summary>
public static partial class NoComposeTable
{
    public const string Variable = "XCOMPOSEFILE";
    public const string Empty = "/dev/null";

    /// <summary>Before the window system starts; elsewhere than on Linux there is no such table.</summary>
    public static void Apply()
    {
        if (OperatingSystem.IsLinux())
        {
            // The runtime keeps its own copy of the environment: the X library reads the C library's.
            _ = setenv(Variable, Empty, 1);
        }
    }

    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
