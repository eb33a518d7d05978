using System.Globalization;
using PizzaHeights.Production;

namespace PizzaHeights.Content;

/// <summary>Collects every broken value of one content file, so one message lists them all.</summary>
internal sealed class ContentCheck(string fileName)
{
    private readonly List<string> problems = [];

    /// <summary>A section written as null is as missing as one left out; true when it is there to check further.</summary>
    public bool Present(string field, object? value)
    {
        if (value is null)
        {
            problems.Add($"{field} is required");
        }

        return value is not null;
    }

    public bool NotEmpty(string field, int count)
    {
        if (count == 0)
        {
            problems.Add($"{field} must hold at least one entry");
        }

        return count > 0;
    }

    public bool Count(string field, int count, int expected)
    {
        if (count != expected)
        {
            problems.Add($"{field} must hold {expected} entries, but holds {count}");
        }

        return count == expected;
    }

    public void Text(string field, string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            problems.Add($"{field} must be a text that is not empty");
        }
    }

    /// <summary>A text the game formats: its braces must read as places for arguments, {0} to {9}.</summary>
    public void Pattern(string field, string? value)
    {
        Text(field, value);
        if (string.IsNullOrWhiteSpace(value))
        {
            return;
        }

        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, value, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        }
        catch (FormatException)
        {
            problems.Add($"{field} has braces that are not places for arguments {{0}} to {{9}}: \"{value}\"");
        }
    }

    public void OneOf(string field, string? value, IReadOnlyCollection<string> allowed)
    {
        if (value is null || !allowed.Contains(value))
        {
            problems.Add($"{field} must be one of {string.Join(", ", allowed)}, but is \"{value}\"");
        }
    }

    /// <summary>A name that refers to an entry by its key must name one that is there.</summary>
    public void KeyOf(string field, string? value, IReadOnlyCollection<string> keys)
    {
        if (value is null || !keys.Contains(value))
        {
            problems.Add($"{field} names \"{value}\", which is no key of the file");
        }
    }

    public void Unique(string field, IEnumerable<string> values)
    {
        foreach (var twice in values.GroupBy(value => value, StringComparer.Ordinal).Where(group => group.Count() > 1))
        {
            problems.Add($"{field} holds \"{twice.Key}\" more than once");
        }
    }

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

    /// <summary>A gift's label shows the amount it pays, so an amount that would be shown rounded must be whole.</summary>
    public void WholeNumber(string field, double value, double min, double max)
    {
        InRange(field, value, min, max);
        if (double.IsFinite(value) && value != Math.Floor(value))
        {
            Broken(field, "must be a whole number", value);
        }
    }

    public void AtLeast(string field, int count, int least)
    {
        if (count < least)
        {
            problems.Add($"{field} needs at least {least.ToString(CultureInfo.InvariantCulture)} entries, but has {count.ToString(CultureInfo.InvariantCulture)}");
        }
    }

    /// <summary>A list the screen shows whole: more entries than its screen has room for would fall off it.</summary>
    public void AtMost(string field, int count, int most)
    {
        if (count > most)
        {
            problems.Add($"{field} holds {count.ToString(CultureInfo.InvariantCulture)} entries, but its screen shows at most {most.ToString(CultureInfo.InvariantCulture)}");
        }
    }

    /// <summary>An ad unit is the account, a slash and the unit's number, as the ad service issues it.</summary>
    public void AdUnit(string field, string? value)
    {
        var slash = value?.IndexOf('/') ?? -1;
        if (value is null || slash <= 0 || slash == value.Length - 1 || !value[(slash + 1)..].All(char.IsAsciiDigit))
        {
            problems.Add($"{field} must be an account, a slash and a unit number, but is '{value}'");
        }
    }

    /// <summary>A motion curve starts at 0, ends at 1, and its keys come in time order.</summary>
    public void Curve(string field, IReadOnlyList<CurveKey?>? keys)
    {
        if (keys is null || keys.Count < 2 || keys.Contains(null))
        {
            problems.Add($"{field} needs at least 2 keys, none of them null");
            return;
        }

        if (keys[0] is not { Time: 0f, Value: 0f } || keys[^1] is not { Time: 1f, Value: 1f })
        {
            problems.Add($"{field} must run from value 0 at time 0 to value 1 at time 1");
        }

        for (var i = 1; i < keys.Count; i++)
        {
            if (!(keys[i]!.Time > keys[i - 1]!.Time))
            {
                problems.Add($"{field}[{i}].time must come after the key before it");
            }
        }
    }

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
