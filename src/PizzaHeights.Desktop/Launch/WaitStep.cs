using PizzaHeights.Desktop.Hosting;

namespace PizzaHeights.Desktop.Launch;

/// <summary>
/// Game steps that pass with no input. A wait of frames draws every step; a wait of game seconds runs up
/// to <see cref="SecondsPerDrawnFrame"/> of steps in each drawn frame: the game moves exactly as it would
/// one step a frame, and the minutes a player waits for coins pass in seconds, even where drawing a
/// frame takes tens of milliseconds.
/// </summary>
public sealed record WaitStep(string Origin, int Steps, int StepsPerFrame) : ScriptedStep(Origin)
{
    public const int SecondsPerDrawnFrame = 10;

    public static readonly int StepsPerSecond = (int)MathF.Round(1f / FixedStep.Seconds);

    public static WaitStep Frames(string origin, int frames) => new(origin, frames, 1);

    public static WaitStep Seconds(string origin, int steps) => new(origin, steps, SecondsPerDrawnFrame * StepsPerSecond);
}
