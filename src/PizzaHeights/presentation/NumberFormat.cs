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

    private const int MaxSmallGainDecimals = 6;

    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>Index k stands for the factor 1000^k.</summary>
    public static string[] NewUnitTable() =>
    [
        "", "K", "M", "B", "T",
        "aa", "ab", "ac", "ad", "ae", "af", "ag",
        "ba", "bb", "bc", "bd", "be", "bf", "bg",
        "ca", "cb", "cc",
    ];

    /// <summary>
    /// The widest text an amount of coins takes: digits are all of one width in the usual fonts, and no unit
    /// is wider than "bb". A counter sized for it keeps one type size whatever the amount.
    /// </summary>
    public const string WidestAmount = "999.99bb";

    /// <summary>The widest text a 32-bit whole amount (gems, research points) takes: at most 2.15B.</summary>
    public const string WidestWholeAmount = "999.99M";

    /// <summary>Room for the longest amount text ("-999.99cc", "-1.8e308", "-Infinity") and more.</summary>
    public const int MaxAmountLength = 32;

    public static string Amount(double number, string[] units)
    {
        Span<char> text = stackalloc char[MaxAmountLength];
        return new string(text[..Write(text, number, units)]);
    }

    /// <summary>Writes the amount's text into <paramref name="destination"/>; returns the characters written.</summary>
    public static int Write(Span<char> destination, double number, string[] units)
    {
        int written;
        if (!double.IsFinite(number))
        {
            number.TryFormat(destination, out written, default, Culture);
            return written;
        }

        var digits = (int)Math.Floor(Math.Log10(Math.Abs(number)) + 1);
        if (digits <= 3)
        {
            WithoutNegativeZero(Math.Round(number, MidpointRounding.AwayFromZero)).TryFormat(destination, out written, "0", Culture);
            return written;
        }

        var k = (digits - 1) / 3;
        if (k >= units.Length)
        {
            number.TryFormat(destination, out written, "0.##e0", Culture);
            return written;
        }

        (number / Math.Pow(1000, k)).TryFormat(destination, out written, "0.##", Culture);
        units[k].CopyTo(destination[written..]);
        return written + units[k].Length;
    }

    /// <summary>The amount the text of <paramref name="number"/> stands for: "1.23K" stands for 1230.</summary>
    public static double Shown(double number, string[] units)
    {
        Span<char> text = stackalloc char[MaxAmountLength];
        var written = text[..Write(text, number, units)];
        var k = units.Length - 1;
        while (k > 0 && !written.EndsWith(units[k], StringComparison.Ordinal))
        {
            k--;
        }

        // Read as "1.23e3", so the amount is the double nearest to what the text says, not a product's rounding.
        var digits = written[..(written.Length - units[k].Length)];
        return k == 0 ? double.Parse(digits, NumberStyles.Float, Culture) : double.Parse($"{digits}e{3 * k}", NumberStyles.Float, Culture);
    }

    public static string AmountWithIncrease(double value, float multiply, string[] units) =>
        AmountWithGain(value, value * (double)multiply, units);

    public static string DecimalWithIncrease(double value, float multiply) =>
        DecimalWithGain(value, value * (double)multiply);

    /// <summary>The value, and on a small green line what it gains on its way to <paramref name="next"/>.</summary>
    public static string AmountWithGain(double value, double next, string[] units) =>
        Amount(value, units) + IncreaseTags + Gain(next - value, Amount(next - value, units), "0") + ")";

    public static string DecimalWithGain(double value, double next) =>
        TwoDecimals(value) + IncreaseTags + Gain(next - value, TwoDecimals(next - value), "0.00") + ")";

    /// <summary>
    /// A real gain the usual rule rounds to nothing ("+0.00" for a walk 0.005 faster) would tell the player
    /// the purchase changes nothing, so it is written to its first two significant digits instead.
    /// </summary>
    private static string Gain(double gain, string written, string nothing)
    {
        if (written != nothing || gain == 0 || !double.IsFinite(gain))
        {
            return written;
        }

        var decimals = Math.Clamp(1 - (int)Math.Floor(Math.Log10(Math.Abs(gain))), 1, MaxSmallGainDecimals);
        return Math.Round(gain, decimals, MidpointRounding.AwayFromZero).ToString("0.######", Culture);
    }

    /// <summary>Exactly two decimals, halves rounded away from zero, never a unit.</summary>
    private static string TwoDecimals(double value) =>
        (double.IsFinite(value) ? WithoutNegativeZero(Math.Round(value, 2, MidpointRounding.AwayFromZero)) : value).ToString("F2", Culture);

    /// <summary>A small loss rounded to nothing is nothing: "0", never "-0". Adding zero turns −0 into +0.</summary>
    private static double WithoutNegativeZero(double rounded) => rounded + 0.0;
}
