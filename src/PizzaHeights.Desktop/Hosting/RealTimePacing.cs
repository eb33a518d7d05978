using PizzaHeights.Platform.Timing;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>Normal play: the game keeps up with the wall clock in fixed steps, whatever the screen's rate.</summary>
public sealed class RealTimePacing : FramePacing
{
    private readonly SystemClock clock = new();
    private readonly FixedStep steps = new();
    private readonly FrameSchedule schedule = new();
    private double? last;

    public override IClock Clock => clock;

    public override int Seed { get; } = Environment.TickCount;

    /// <summary>The first frame runs one step, so the world has started before it is first drawn; the time spent painting the art before it is owed nothing.</summary>
    public override int StepsThisFrame(int scripted)
    {
        var now = clock.RealSeconds;
        var owed = last is { } previous ? steps.StepsCapped(now - previous, schedule.MaxStepsPerFrame) : 1;
        last = now;
        return owed;
    }

    public override void Forget() => steps.Forget();

    public override void Rest(bool resting) => schedule.IsResting = resting;

    /// <summary>
    /// Waits out the rest of the frame's time (see <see cref="FrameSchedule"/>), reading the mouse and keys
    /// every millisecond meanwhile, a resting window's too, so a click on it is never lost; a press of the
    /// mouse or a key ends a resting wait at once, so the frame that takes it comes as soon as it would
    /// while focused. Where the mouse's button is only compared between two of Raylib's polls (see
    /// <see cref="MouseInput.Listen"/>), a click pressed and released between them is never seen: polled
    /// once a drawn frame, about half of all 5 ms clicks were lost. A frame that ran late starts the next
    /// one at once rather than racing to catch up.
    /// </summary>
    public override void WaitForNextFrame(Func<bool> pollInput)
    {
        var nextFrame = schedule.NextFrame(clock.RealSeconds);
        while (clock.RealSeconds < nextFrame)
        {
            Thread.Sleep(1);
            if (pollInput() && schedule.IsResting)
            {
                schedule.Wake(clock.RealSeconds);
                return;
            }
        }
    }
}
