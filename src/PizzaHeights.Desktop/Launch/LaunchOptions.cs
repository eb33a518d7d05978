namespace PizzaHeights.Desktop.Launch;

/// <summary>How one run of the desktop game was asked to go.</summary>
/// <param name="DataDirectory">The folder given with --data-dir; null keeps the files in the system's usual place.</param>
/// <param name="Frames">Stop after this many frames, as closing the window would; null runs until closed.</param>
/// <param name="Screenshot">Where to write the last frame as a PNG; null writes none.</param>
/// <param name="Wheel">Mouse-wheel notches turned in the first frame (positive pans up the tower).</param>
/// <param name="Language">The language code given with --language, spoken as the device's own; null keeps the default.</param>
public sealed record LaunchOptions(string? DataDirectory = null, int? Frames = null, string? Screenshot = null, float Wheel = 0f, string? Language = null)
{
    /// <summary>Clicks and key presses, one a frame from the second frame on, in this order.</summary>
    public IReadOnlyList<ScriptedStep> Script { get; init; } = [];
}
