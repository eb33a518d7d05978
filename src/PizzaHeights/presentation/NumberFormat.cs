using System.Globalization;

namespace PizzaHeights.Presentation;

/// <summary>
/// The one rule by which every amount becomes text: below a thousand written whole, larger amounts
/// divided down by powers of a thousand with a unit suffix. Text is written in the invariant culture, so
/// labels read the same on every device whatever its regional settings. Amounts past the last unit
/// (10^66 and more) are written in scientific form, such as "1.5e66", so formatting never fails.
/// </summary>
public static class NumberFormat
{
    private const string IncreaseTags = "\n<#3B8A4C><size=80%>(+";

    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>Index k stands for the factor 1000^k.</summary>
    public static string[] NewUnitTable() =>
    [
        "", "K", "M", "B", "T",
        "aa", "ab", "ac", "ad", "ae", "af", "ag",
        "ba", "bb", "bc", "bd", "be", "bf", "bg",
        "ca", "cb", "cc",
    ];

    public static string Amount(double number, string[] units)
    {
        if (!double.IsFinite(number))
        {
            return number.ToString(Culture);
        }

        var digits = (int)Math.Floor(Math.Log10(Math.Abs(number)) + 1);
        if (digits <= 3)
        {
            return number.ToString("0", Culture);
        }

        var k = (digits - 1) / 3;
        if (k >= units.Length)
        {
            return number.ToString("0.##e0", Culture);
        }

        return WithUnit(number / Math.Pow(1000, k), units[k]);
    }

    public static string AmountWithIncrease(double value, float multiply, string[] units) =>
        Amount(value, units) + IncreaseTags + Amount(Increase(value, multiply), units) + ")";

    public static string DecimalWithIncrease(double value, float multiply) =>
        TwoDecimals(value) + IncreaseTags + TwoDecimals(Increase(value, multiply)) + ")";

    /// <summary>Formats into the stack so the label text is the only allocation.</summary>
    private static string WithUnit(double quotient, string unit)
    {
        Span<char> text = stackalloc char[64];
        quotient.TryFormat(text, out var written, "0.##", Culture);
        unit.CopyTo(text[written..]);
        return new string(text[..(written + unit.Length)]);
    }

    private static double Increase(double value, float multiply) => (value * (double)multiply) - value;

    /// <summary>Exactly two decimals, halves rounded away from zero, never a unit.</summary>
    private static string TwoDecimals(double value) =>
        (double.IsFinite(value) ? Math.Round(value, 2, MidpointRounding.AwayFromZero) : value).ToString("F2", Culture);
}
