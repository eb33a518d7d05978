using PizzaHeights.Platform.Timing;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>Normal play: the game keeps up with the wall clock in fixed steps, whatever the screen's rate.</summary>
public sealed class RealTimePacing : FramePacing
{
    private readonly SystemClock clock = new();
    private readonly FixedStep steps = new();
    private double? last;

    public override IClock Clock => clock;

    public override int Seed { get; } = Environment.TickCount;

    public override bool CapsFrameRate => true;

    /// <summary>The first frame runs one step, so the world has started before it is first drawn; the time spent painting the art before it is owed nothing.</summary>
    public override int StepsThisFrame()
    {
        var now = clock.RealSeconds;
        var owed = last is { } previous ? steps.StepsFor(now - previous) : 1;
        last = now;
        return owed;
    }

    public override void Forget() => steps.Forget();
}
