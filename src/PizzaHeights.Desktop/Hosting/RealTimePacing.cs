using PizzaHeights.Platform.Timing;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>Normal play: the game keeps up with the wall clock in fixed steps, whatever the screen's rate.</summary>
public sealed class RealTimePacing : FramePacing
{
    private readonly SystemClock clock = new();
    private readonly FixedStep steps = new();
    private double? last;
    private double nextFrame;

    public override IClock Clock => clock;

    public override int Seed { get; } = Environment.TickCount;

    /// <summary>The first frame runs one step, so the world has started before it is first drawn; the time spent painting the art before it is owed nothing.</summary>
    public override int StepsThisFrame(int scripted)
    {
        var now = clock.RealSeconds;
        var owed = last is { } previous ? steps.StepsFor(now - previous) : 1;
        last = now;
        return owed;
    }

    public override void Forget() => steps.Forget();

    /// <summary>
    /// Waits out the rest of the frame's 1/60 s, reading the mouse and keys every millisecond meanwhile.
    /// Where the mouse's button is only compared between two of Raylib's polls (see
    /// <see cref="MouseInput.Listen"/>), a click pressed and released between them is never seen: polled
    /// once a drawn frame, about half of all 5 ms clicks were lost. A frame that ran late starts the next
    /// one at once rather than racing to catch up.
    /// </summary>
    public override void WaitForNextFrame(Action pollInput)
    {
        nextFrame = Math.Max(nextFrame + FixedStep.Seconds, clock.RealSeconds);
        while (clock.RealSeconds < nextFrame)
        {
            Thread.Sleep(1);
            pollInput();
        }
    }
}
