using System.Diagnostics;

namespace PizzaHeights.Desktop.Logging;

/// <summary>
/// Where a start's time goes: with <see cref="Variable"/> set to 1, each phase of the start writes one line
/// to the log, the milliseconds since the process began, the phase's own milliseconds and its thread.
/// Off, a mark costs one test of a flag.
/// </summary>
public static class StartTimes
{
    public const string Variable = "PIZZA_HEIGHTS_START_TIMES";

    private static readonly bool On = Environment.GetEnvironmentVariable(Variable) == "1";
    private static readonly ConsoleLog Log = new();
    private static readonly Lock Gate = new();
    private static readonly Stopwatch Clock = Stopwatch.StartNew();
    private static readonly double Before = On ? (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds - Clock.Elapsed.TotalMilliseconds : 0d;
    private static double last;

    /// <summary>A phase of the frames' loop, marked in its first frame only.</summary>
    public static void MarkFirst(int framesBefore, string phase)
    {
        if (framesBefore == 0)
        {
            Mark(phase);
        }
    }

    public static void Mark(string phase)
    {
        if (!On)
        {
            return;
        }

        lock (Gate)
        {
            var now = Before + Clock.Elapsed.TotalMilliseconds;
            Log.Write($"start: {now,7:F1} ms {now - last,6:F1} ms {phase} (thread {Environment.CurrentManagedThreadId})");
            last = now;
        }
    }
}
