namespace PizzaHeights.Engine.Routines;

/// <summary>Waits for game time, which stands still while the application is paused.</summary>
public sealed class GameSecondsWait(float seconds) : Wait
{
    public float Duration { get; set; } = seconds;
}
