namespace PizzaHeights.Engine.Widgets;

/// <summary>A short emphasis animation of a label (a pulse), replayed from its start on request.</summary>
public sealed class LabelAnimation : Behaviour
{
    public const float DurationSeconds = 0.35f;

    /// <summary>How much the label swells at the pulse's height: enough to catch the eye, gentle enough for a counter that changes every sale.</summary>
    public const float Swell = 0.14f;

    public int ReplayCount { get; private set; }

    public double StartedAt { get; private set; } = double.NegativeInfinity;

    /// <summary>Scale of the label now: 1 at rest, swelling and settling back over the animation.</summary>
    public float Scale
    {
        get
        {
            var t = (float)((World.Clock.GameSeconds - StartedAt) / DurationSeconds);
            return t is >= 0f and < 1f ? 1f + (Swell * MathF.Sin(t * MathF.PI)) : 1f;
        }
    }

    public void Replay()
    {
        ReplayCount++;
        StartedAt = World.Clock.GameSeconds;
    }
}
