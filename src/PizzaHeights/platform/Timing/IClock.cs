namespace PizzaHeights.Platform.Timing;

/// <summary>The local date-time and a real-time counter that keeps running while the game is paused.</summary>
public interface IClock
{
    DateTime Now { get; }

    double RealSeconds { get; }
}
