using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace PizzaHeights.Tests.Desktop;

/// <summary>The real mouse of a virtual display, moved and clicked with xdotool's X test events, as a player's hand would.</summary>
public static class Xdotool
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(1);

    /// <summary>Why the window's own mouse cannot be driven here, or null where it can: on Linux, with Xvfb and xdotool installed.</summary>
    public static string? MissingReason() =>
        !OperatingSystem.IsLinux() ? "The real mouse is driven through X, which only the Linux build of the game uses."
        : !IsInstalled(VirtualDisplay.Server) ? "Xvfb is not installed (apt-get install xvfb), so no display of the test's own can be opened."
        : !IsInstalled("xdotool") ? "xdotool is not installed (apt-get install xdotool), so no real mouse events can be sent."
        : null;

    /// <summary>The game's window on that display once it is shown, waiting up to a minute for it.</summary>
    public static ulong WindowOf(VirtualDisplay display, int processId) =>
        ulong.Parse(Run(display, "search", "--sync", "--onlyvisible", "--pid", Text(processId)).Split('\n')[0], CultureInfo.InvariantCulture);

    /// <summary>Moves the pointer to the window's point and clicks it <paramref name="count"/> times, each press released at once.</summary>
    public static void Click(VirtualDisplay display, ulong window, Vector2 windowPoint, int count = 1, int millisecondsBetween = 0) =>
        Run(
            display,
            "mousemove", "--window", Text(window), "--sync", Text((int)windowPoint.X), Text((int)windowPoint.Y),
            "click", "--repeat", Text(count), "--delay", Text(millisecondsBetween), "1");

    /// <summary>
    /// Presses and releases the key <paramref name="count"/> times into the window under the pointer, a
    /// press every 30 ms: GLFW takes a release and a press of one key closer than 20 ms for the key's own
    /// repeat, as X sends it while a key is held.
    /// </summary>
    public static void Key(VirtualDisplay display, string key, int count) =>
        Run(display, "key", "--repeat", Text(count), "--delay", "30", key);

    private static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, program)));

    private static string Text<T>(T number)
        where T : IFormattable => number.ToString(null, CultureInfo.InvariantCulture);

    private static string Run(VirtualDisplay display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display.Name;
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool could not be started.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish");
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} ended with {process.ExitCode}: {errors.Result}");
        }

        return output.Result.Trim();
    }
}
