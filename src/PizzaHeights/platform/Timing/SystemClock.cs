using System.Diagnostics;

namespace PizzaHeights.Platform.Timing;

public sealed class SystemClock : IClock
{
    private readonly Stopwatch sinceStart = Stopwatch.StartNew();

    /// <summary>A system clock set past the calendar's end (year 9999) reads as its last moment, not as a crash of every frame.</summary>
    public DateTime Now
    {
        get
        {
            try
            {
                return DateTime.Now;
            }
            catch (ArgumentOutOfRangeException)
            {
                return DateTime.MaxValue;
            }
        }
    }

    public double RealSeconds => sinceStart.Elapsed.TotalSeconds;
}
