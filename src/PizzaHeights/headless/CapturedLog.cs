using PizzaHeights.Platform.Logging;

namespace PizzaHeights.Headless;

/// <summary>Keeps every line in memory so tests can read what the game said.</summary>
public sealed class CapturedLog : ILog
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public void Write(string line) => lines.Add(line);

    public void Clear() => lines.Clear();
}
