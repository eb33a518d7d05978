using PizzaHeights.Desktop.Hosting;

namespace PizzaHeights.Desktop.Launch;

/// <summary>
/// Game steps that pass with no input. A wait of frames draws every step; a wait of game seconds runs up
/// to a game second of steps in each drawn frame, so a long wait costs little drawing and the game moves
/// exactly as it would one step a frame.
/// </summary>
public sealed record WaitStep(string Origin, int Steps, int StepsPerFrame) : ScriptedStep(Origin)
{
    public static readonly int StepsPerSecond = (int)MathF.Round(1f / FixedStep.Seconds);

    public static WaitStep Frames(string origin, int frames) => new(origin, frames, 1);

    public static WaitStep Seconds(string origin, int steps) => new(origin, steps, StepsPerSecond);
}
