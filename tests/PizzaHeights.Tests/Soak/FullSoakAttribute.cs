using System.Globalization;

namespace PizzaHeights.Tests.Soak;

/// <summary>The day-long soak: it runs only when a seed is given in the environment, and is skipped saying so otherwise.</summary>
public sealed class FullSoakAttribute : FactAttribute
{
    public const string SeedVariable = "PIZZA_SOAK_SEED";
    public const string HoursVariable = "PIZZA_SOAK_HOURS";
    public const double DefaultHours = 24;

    public FullSoakAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(SeedVariable)))
        {
            Skip = $"The day-long soak runs when {SeedVariable} gives its seed (and {HoursVariable} the game hours, {DefaultHours} by default).";
        }
    }

    public static int Seed => int.Parse(Environment.GetEnvironmentVariable(SeedVariable)!, CultureInfo.InvariantCulture);

    public static double Hours =>
        Environment.GetEnvironmentVariable(HoursVariable) is { Length: > 0 } hours
            ? double.Parse(hours, CultureInfo.InvariantCulture)
            : DefaultHours;
}
