using System.Globalization;

namespace PizzaHeights.Boosts;

/// <summary>The countdown text of the buff, the research and the next spin: whole hours, minutes and seconds left.</summary>
public static class Countdown
{
    public static string Text(float seconds)
    {
        var h = (int)MathF.Floor(seconds / 3600f);
        var m = (int)MathF.Floor((seconds - (h * 3600f)) / 60f);
        var s = (int)MathF.Floor(seconds - (h * 3600f) - (m * 60f));
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", h, m, s);
    }
}
