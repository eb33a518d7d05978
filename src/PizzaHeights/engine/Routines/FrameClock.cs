namespace PizzaHeights.Engine.Routines;

/// <summary>The world's two time lines: game time moves only with frames, real time also during a pause.</summary>
public sealed class FrameClock
{
    public double GameSeconds { get; internal set; }

    public double RealSeconds { get; internal set; }

    public float DeltaSeconds { get; internal set; }

    public long FrameCount { get; internal set; }
}
