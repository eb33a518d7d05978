/*
 * Checks the reading of the research lines and of the speed-up that shortens them. One test looks
 * at the lines the game ships with, in ResearchLines.Current; the others change one entry of
 * Valid, write the tree back to text and expect ResearchLines.Parse to throw InvalidDataException.
 * The expected fragments carry list positions counted from 0, so they depend on the order of the
 * two lines in Valid.
 */
using System.Text.Json.Nodes;
using PizzaHeights.Content;

namespace PizzaHeights.Tests.Content;

public class ResearchLinesTests
{
    private const string File = "research.json";

    private static readonly string Valid = """
        { "speedUp": { "researchPoints": 5, "minutes": 60 }, "lines": [
          { "key": "A", "icon": "a", "coinPrice": 100, "requiredLevel": 1, "achievement": "achievement_ketchup", "researchTime": [2, 15, 60], "value": [10, 10, 15] },
          { "key": "B", "icon": "b", "coinPrice": 900, "requiredLevel": 2, "achievement": "achievement_cola", "researchTime": [5, 30, 90], "value": [10, 15, 15] }
        ] }
        """;

    [Fact]
    public void The_authored_lines_are_four_or_more_gated_by_prestige_levels_one_to_four_with_rising_prices()
    {
        var lines = ResearchLines.Current.Lines;

        Assert.True(lines.Count >= 4);
        // The first four lines must stand in the order of their levels; a fifth or later line is
        // free in its level and is held only to the rising price.
        Assert.Equal([1, 2, 3, 4], lines.Take(4).Select(line => line.RequiredLevel));
        // Zipping the list with itself shifted by one pairs each line with the next, so four lines
        // give three pairs. The comparison is strict, so two neighbours of equal price fail.
        Assert.All(lines.Zip(lines.Skip(1)), pair => Assert.True(pair.First.CoinPrice < pair.Second.CoinPrice));
    }

    [Theory]
    [InlineData(0, "coinPrice", 0, "lines[0].coinPrice ")]
    [InlineData(1, "requiredLevel", 0, "lines[1].requiredLevel ")]
    [InlineData(0, "key", "", "lines[0].key ")]
    [InlineData(1, "key", "A", "lines.key holds \"A\" more than once")]
    [InlineData(0, "achievement", "achievement_pasta", "lines[0].achievement must be one of")]
    public void A_broken_value_names_the_file_and_the_field(int line, string field, object value, string named)
    {
        var json = JsonNode.Parse(Valid)!;
        // The value is typed as object so that one theory can carry both numbers and texts; the
        // node made from it is written out as a JSON number or string accordingly.
        json["lines"]![line]![field] = JsonValue.Create(value);

        var problem = Assert.Throws<InvalidDataException>(() => ResearchLines.Parse(json.ToJsonString(), File));

        Assert.StartsWith(File + ":", problem.Message, StringComparison.Ordinal);
        Assert.Contains(named, problem.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("researchTime", "[2, 15]", "lines[0].researchTime must hold 3 entries")]
    [InlineData("researchTime", "[2, 0, 60]", "lines[0].researchTime[1] ")]
    [InlineData("value", "[10, 10]", "lines[0].value must hold 3 entries")]
    [InlineData("value", "[10, 5, 15]", "lines[0].value[1] ")]
    public void A_line_needs_three_levels_each_of_a_sound_duration_and_gain(string field, string levels, string named)
    {
        var json = JsonNode.Parse(Valid)!;
        // The levels come as JSON text because a whole array is replaced. Two entries break the
        // required length of three, while a bad middle entry is named by its own index, as in
        // researchTime[1].
        json["lines"]![0]![field] = JsonNode.Parse(levels);

        var problem = Assert.Throws<InvalidDataException>(() => ResearchLines.Parse(json.ToJsonString(), File));

        Assert.Contains(named, problem.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The upper limit is a day of 24 * 60 = 1440 minutes, so 1441 is the first value past it, and
    /// 0 is the first below the minimum of one.
    /// </summary>
    [Theory]
    [InlineData("researchPoints", 0)]
    [InlineData("minutes", 0)]
    [InlineData("minutes", 1441)]
    public void A_speed_up_costs_at_least_a_point_and_takes_off_a_minute_to_a_day(string field, int value)
    {
        var json = JsonNode.Parse(Valid)!;
        json["speedUp"]![field] = value;

        var problem = Assert.Throws<InvalidDataException>(() => ResearchLines.Parse(json.ToJsonString(), File));

        Assert.Contains($"speedUp.{field} ", problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_key_names_the_file_and_the_key()
    {
        var json = JsonNode.Parse(Valid)!;
        json["lines"]![0]!["colour"] = "red";

        var problem = Assert.Throws<InvalidDataException>(() => ResearchLines.Parse(json.ToJsonString(), File));

        Assert.StartsWith(File + ":", problem.Message, StringComparison.Ordinal);
        Assert.Contains("colour", problem.Message, StringComparison.Ordinal);
    }
}
