using System.Runtime.InteropServices;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// Holds one connection to the display that the window tests share for as long as the tests run. An X
/// server whose last client leaves resets itself (xvfb-run starts Xvfb without -noreset) and drops the
/// connections opened meanwhile: a game starting just as the only other one quit found no display.
/// </summary>
public static class SharedDisplay
{
    private static readonly Lazy<nint> Connection = new(Open);

    public static void KeepOpen() => _ = Connection.Value;

    /// <summary>Never closed: the connection ends with the test process.</summary>
    private static nint Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return 0;
        }

        try
        {
            return XOpenDisplay(0);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library no game opens a window here either.
            return 0;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);
}
