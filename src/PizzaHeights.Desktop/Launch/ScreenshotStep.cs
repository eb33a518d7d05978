namespace PizzaHeights.Desktop.Launch;

/// <summary>
/// A picture of the game as it stands now, written as PNG; no game time passes. The canvas at its full
/// 1080 x 1920, or, <see cref="AsShown"/>, the window as it shows the frame, at the window's size.
/// <see cref="File"/> is the path as the script wrote it, <see cref="FullPath"/> that path resolved
/// against the folder the game was started in.
/// </summary>
public sealed record ScreenshotStep(string Origin, string File, string FullPath, bool AsShown = false) : ScriptedStep(Origin);
