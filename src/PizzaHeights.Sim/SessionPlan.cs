using System.Globalization;

namespace PizzaHeights.Sim;

/// <summary>A player who comes and goes: plays for a while, closes the game, and comes back after hours away.</summary>
public sealed record SessionPlan(double PlayMinutes, double AwayHours)
{
    public double PlaySeconds => PlayMinutes * 60;

    public TimeSpan Away => TimeSpan.FromHours(AwayHours);

    /// <summary>"15/8": fifteen minutes of play, then eight hours away; null for anything else.</summary>
    public static SessionPlan? Parse(string text)
    {
        var parts = text.Split('/');
        return parts.Length == 2
            && double.TryParse(parts[0], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var play)
            && double.TryParse(parts[1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var away)
            && play >= 1 && play <= 24 * 60 && away > 0 && away <= 24 * 365
            ? new SessionPlan(play, away)
            : null;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{PlayMinutes}/{AwayHours}");
}
