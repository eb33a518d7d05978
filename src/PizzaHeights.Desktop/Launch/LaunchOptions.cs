namespace PizzaHeights.Desktop.Launch;

/// <summary>How one run of the desktop game was asked to go.</summary>
/// <param name="DataDirectory">The folder given with --data-dir; null keeps the files in the system's usual place.</param>
/// <param name="Frames">Stop after this many frames, as closing the window would; null runs until closed.</param>
/// <param name="Screenshot">Where to write the last frame as a PNG; null writes none.</param>
/// <param name="Wheel">Mouse-wheel notches turned in the first frame (positive pans up the tower).</param>
/// <param name="Language">The language code given with --language, spoken as the device's own; null keeps the default.</param>
/// <param name="ContentDirectory">The folder given with --content, whose content files are read in place of the game's own; null for none.</param>
/// <param name="ScriptFile">The file given with --script, whose steps make the run and end it; null for none.</param>
public sealed record LaunchOptions(string? DataDirectory = null, int? Frames = null, string? Screenshot = null, float Wheel = 0f, string? Language = null, string? ScriptFile = null, string? ContentDirectory = null)
{
    /// <summary>The steps of the run, in this order: the --click and --key options', or the script file's once it is read.</summary>
    public IReadOnlyList<ScriptedStep> Script { get; init; } = [];

    /// <summary>A run of a script file is over with its last step; other runs go on until --frames or the window's close.</summary>
    public bool EndsWithScript => ScriptFile is not null;

    /// <summary>Runs whose time is counted in steps rather than paid by the wall clock.</summary>
    public bool IsScripted => Frames is not null || ScriptFile is not null;
}
