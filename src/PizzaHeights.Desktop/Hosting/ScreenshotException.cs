namespace PizzaHeights.Desktop.Hosting;

/// <summary>A picture of the canvas could not be written; <paramref name="what"/> names it, and its step where a script asked for it.</summary>
public sealed class ScreenshotException(string what, Exception cause)
    : Exception($"{what} could not be written ({cause.Message})", cause);
