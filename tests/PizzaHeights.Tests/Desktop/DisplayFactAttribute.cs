namespace PizzaHeights.Tests.Desktop;

/// <summary>A test that opens a real window: skipped, saying why, where there is no display to open it on.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (NoDisplayReason() is { } reason)
        {
            Skip = reason;
        }
    }

    /// <summary>Why no window can be opened here, or null where one can.</summary>
    public static string? NoDisplayReason() =>
        OperatingSystem.IsLinux() && !HasDisplay()
            ? "No display: neither DISPLAY nor WAYLAND_DISPLAY is set (run under xvfb-run to include the window tests)."
            : null;

    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
