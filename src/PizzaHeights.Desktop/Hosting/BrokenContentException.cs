namespace PizzaHeights.Desktop.Hosting;

/// <summary>An authored value failed its check while the window opened; the message is the one line that names the file, the field and the reason.</summary>
public sealed class BrokenContentException(string problem) : Exception(problem);
