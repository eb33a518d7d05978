namespace PizzaHeights.Engine.Routines;

/// <summary>The things a timed routine can yield. Keep an instance and yield it again to wait without allocating.</summary>
public abstract class Wait
{
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    public static Wait Seconds(float seconds) => new GameSecondsWait(seconds);

    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition);

    private sealed class EndOfFrameWait : Wait;
}
