namespace PizzaHeights.Persistence;

/// <summary>
/// The rule that keeps amounts finite, because the JSON writer refuses the others and every later save
/// would fail: an overflow is held at the largest finite value of its sign.
/// </summary>
public static class FiniteAmount
{
    /// <summary>The finite amount nearest to <paramref name="value"/>; NaN has none and becomes <paramref name="whenNaN"/>.</summary>
    public static double Nearest(double value, double whenNaN = 0) =>
        double.IsNaN(value) ? whenNaN : Math.Clamp(value, -double.MaxValue, double.MaxValue);

    public static float Nearest(float value, float whenNaN = 0) =>
        float.IsNaN(value) ? whenNaN : Math.Clamp(value, -float.MaxValue, float.MaxValue);
}
