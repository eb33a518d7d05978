namespace PizzaHeights.Desktop.Hosting;

/// <summary>The window could not be opened; the message says what the window system answered.</summary>
public sealed class WindowNotOpenedException(string problem) : Exception($"the window could not be opened: {problem}");
