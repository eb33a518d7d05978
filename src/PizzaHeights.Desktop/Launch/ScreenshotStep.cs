namespace PizzaHeights.Desktop.Launch;

/// <summary>
/// The canvas as the game shows it now, written as a PNG picture; no game time passes. <see cref="File"/>
/// is the path as the script wrote it, <see cref="FullPath"/> that path resolved against the folder the
/// game was started in.
/// </summary>
public sealed record ScreenshotStep(string Origin, string File, string FullPath) : ScriptedStep(Origin);
