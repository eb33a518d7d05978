namespace PizzaHeights.Engine.Routines;

/// <summary>Waits for real time, which keeps running while the application is paused.</summary>
public sealed class RealSecondsWait(float seconds) : Wait
{
    public float Duration { get; set; } = seconds;
}
