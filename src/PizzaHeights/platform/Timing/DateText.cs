using System.Globalization;

namespace PizzaHeights.Platform.Timing;

/// <summary>
/// The one text form of stored dates. It is culture-independent and exact to the second, so a change
/// of the device's regional settings never makes a stored date unreadable.
/// </summary>
public static class DateText
{
    private const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string Write(DateTime value) => value.ToString(Format, CultureInfo.InvariantCulture);

    public static bool TryRead(string? text, out DateTime value) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
}
