using System.Globalization;
using PizzaHeights.Production;

namespace PizzaHeights.Content;

/// <summary>Collects every broken value of one content file, so one message lists them all.</summary>
internal sealed class ContentCheck(string fileName)
{
    private readonly List<string> problems = [];

    public void Positive(string field, double value)
    {
        if (!double.IsFinite(value) || value <= 0)
        {
            Broken(field, "must be a number above 0", value);
        }
    }

    public void InRange(string field, double value, double min, double max)
    {
        if (!double.IsFinite(value) || value < min || value > max)
        {
            Broken(field, $"must lie between {min.ToString(CultureInfo.InvariantCulture)} and {max.ToString(CultureInfo.InvariantCulture)}", value);
        }
    }

    public void InRange(string field, double value, SpeedLimits limits) => InRange(field, value, limits.Min, limits.Max);

    /// <summary>A per-level factor must make things grow, and not explode within a few levels.</summary>
    public void Growth(string field, float value) => InRange(field, value, 1.0001, 2);

    /// <summary>A milestone factor of 1 means no bonus.</summary>
    public void Bonus(string field, float value) => InRange(field, value, 1, 3);

    public void ThrowIfBroken()
    {
        if (problems.Count > 0)
        {
            throw new InvalidDataException($"{fileName}: {string.Join("; ", problems)}");
        }
    }

    private void Broken(string field, string rule, double value) =>
        problems.Add($"{field} {rule}, but is {value.ToString(CultureInfo.InvariantCulture)}");
}
