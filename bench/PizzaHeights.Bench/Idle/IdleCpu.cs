using System.Collections.Concurrent;

namespace PizzaHeights.Bench.Idle;

/// <summary>The cores each benchmark's processes used, kept for the summary's columns (the benchmark runs in this process).</summary>
public static class IdleCpu
{
    private static readonly ConcurrentDictionary<string, List<double>> Runs = new();

    public static void Record(string benchmark, double cores)
    {
        var runs = Runs.GetOrAdd(benchmark, _ => []);
        lock (runs)
        {
            runs.Add(cores);
        }
    }

    /// <summary>The median of the runs, or null where the benchmark has not run.</summary>
    public static double? Median(string benchmark)
    {
        if (!Runs.TryGetValue(benchmark, out var runs) || runs.Count == 0)
        {
            return null;
        }

        lock (runs)
        {
            var sorted = runs.Order().ToList();
            return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2d;
        }
    }

    public static string Listed(string benchmark) =>
        Runs.TryGetValue(benchmark, out var runs) ? string.Join(" ", runs.Select(cores => cores.ToString("F2", System.Globalization.CultureInfo.InvariantCulture))) : "";
}
