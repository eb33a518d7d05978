namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// When the next frame is drawn. A window the player looks at is drawn 60 times a second; one that rests
/// (not focused, or minimised) 10 times, since nobody follows it closely there and every frame drawn is
/// processor time an idle game left open for hours spends (on a software renderer, tens of milliseconds
/// a frame). The game's fixed steps do not change with it: a resting frame pays the six steps its 1/10 s
/// owes, and may pay up to <see cref="RestingMaxStepsPerFrame"/> before a stall is forgotten (see
/// <see cref="FixedStep"/>).
/// </summary>
public sealed class FrameSchedule
{
    public const double FramesPerSecond = 60d;
    public const double RestingFramesPerSecond = 10d;

    /// <summary>Room for a resting frame's six steps and a late frame's few more, as a focused frame has for its one.</summary>
    public const int RestingMaxStepsPerFrame = 9;

    private double nextFrame;

    public bool IsResting { get; set; }

    public int MaxStepsPerFrame => IsResting ? RestingMaxStepsPerFrame : FixedStep.MaxPerFrame;

    public double IntervalSeconds => 1d / (IsResting ? RestingFramesPerSecond : FramesPerSecond);

    /// <summary>
    /// The moment the next frame is due, for a frame on the screen at <paramref name="nowSeconds"/>. A
    /// frame that ran late starts the next one at once rather than racing to catch up.
    /// </summary>
    public double NextFrame(double nowSeconds)
    {
        nextFrame = Math.Max(nextFrame + IntervalSeconds, nowSeconds);
        return nextFrame;
    }

    /// <summary>A press came while resting: the frame that takes it starts at <paramref name="nowSeconds"/>, and the next is counted from there.</summary>
    public void Wake(double nowSeconds) => nextFrame = nowSeconds;
}
