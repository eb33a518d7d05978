namespace PizzaHeights.Desktop.Hosting;

/// <summary>The run's last frame could not be written as a picture; the game had saved and quit before.</summary>
public sealed class ScreenshotException(string path, Exception cause)
    : Exception($"the screenshot {path} could not be written ({cause.Message})", cause);
