namespace PizzaHeights.Engine;

/// <summary>
/// An authored curve through keys, each with its slope, joined by cubic Hermite pieces. Before the first
/// key and after the last the curve holds their values, so a motion driven past its end rests exactly there.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    public AnimationCurve(IReadOnlyList<Keyframe> keys)
    {
        if (keys.Count == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        this.keys = [.. keys];
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                return Between(keys[i - 1], keys[i], time);
            }
        }

        return keys[^1].Value;
    }

    private static float Between(Keyframe from, Keyframe to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        return (((2f * t3) - (3f * t2) + 1f) * from.Value)
            + ((t3 - (2f * t2) + t) * span * from.Slope)
            + (((-2f * t3) + (3f * t2)) * to.Value)
            + ((t3 - t2) * span * to.Slope);
    }
}
