namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// When the next frame is drawn. A window the player looks at is drawn 60 times a second; one that rests
/// (not focused, or minimised) 20 times, since nobody follows it closely there and every frame drawn is
/// processor time an idle game left open for hours spends. The game's fixed steps do not change with it:
/// a resting frame pays the three steps its 1/20 s owes (see <see cref="FixedStep"/>).
/// </summary>
public sealed class FrameSchedule
{
    public const double FramesPerSecond = 60d;
    public const double RestingFramesPerSecond = 20d;

    private double nextFrame;

    public bool IsResting { get; set; }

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
