namespace PizzaHeights.Production;

/// <summary>
/// The speeds a station's workers keep to after a start or an upgrade, so they stay readable when
/// drawn; an authored base speed must lie within them too.
/// </summary>
public readonly record struct SpeedLimits(float Min, float Max)
{
    public float Clamp(float speed) => Math.Clamp(speed, Min, Max);

    /// <summary>A speed worked out ahead for a panel's preview, kept to the same limits.</summary>
    public double Clamp(double speed) => Math.Clamp(speed, Min, Max);
}
