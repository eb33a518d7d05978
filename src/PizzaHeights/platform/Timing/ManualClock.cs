namespace PizzaHeights.Platform.Timing;

/// <summary>A clock that only moves when told to, so tests control every second.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; private set; } = start;

    public double RealSeconds { get; private set; }

    /// <summary>Moves the clock; at the end of the calendar (year 9999) it stays there rather than stopping the game.</summary>
    public void Advance(TimeSpan span)
    {
        Now = span > DateTime.MaxValue - Now ? DateTime.MaxValue : span < DateTime.MinValue - Now ? DateTime.MinValue : Now + span;
        if (span > TimeSpan.Zero)
        {
            RealSeconds += span.TotalSeconds;
        }
    }

    /// <summary>Moves the wall clock alone, as a player changing the device's date would.</summary>
    public void SetNow(DateTime now) => Now = now;
}
