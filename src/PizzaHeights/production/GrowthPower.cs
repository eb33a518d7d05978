namespace PizzaHeights.Production;

/// <summary>
/// The powers of the growth factors, taken in single precision as the economy is tuned in. A single
/// overflows past about 3.4e38 (floor 31's price factor 18^31, level 636's 1.15^635), and an infinite
/// price or batch would freeze the floor and poison the saved game; there the power is taken in double.
/// </summary>
public static class GrowthPower
{
    public static double Of(float factor, int exponent)
    {
        var single = MathF.Pow(factor, exponent);
        return float.IsFinite(single) ? single : Math.Pow(factor, exponent);
    }
}
