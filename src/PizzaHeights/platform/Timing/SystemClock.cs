/*
 * Takes real seconds from a stopwatch, so changing the device's date does not move them.
 */
using System.Diagnostics;

namespace PizzaHeights.Platform.Timing;

public sealed class SystemClock : IClock
{
    private readonly Stopwatch sinceStart = Stopwatch.StartNew();

    public DateTime Now => DateTime.Now;

    public double RealSeconds => sinceStart.Elapsed.TotalSeconds;
}
