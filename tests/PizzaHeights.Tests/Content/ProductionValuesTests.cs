/*
 * Checks how ProductionValues.Parse reads the kitchen, elevator and sales numbers, and how it
 * refuses a file that breaks a rule. The failing cases share one path: Valid is parsed into a JSON
 * tree, changed in one or two places, written back to text and handed to Parse, which must throw
 * InvalidDataException. The assertions then look for the place of the damage in the message, so
 * the wording of field paths is part of what is tested. One test leaves Valid aside and reads
 * ProductionValues.Current, the values the game itself uses.
 */
using System.Text.Json.Nodes;
using PizzaHeights.Content;

namespace PizzaHeights.Tests.Content;

public class ProductionValuesTests
{
    private const string File = "production.json";

    /// <summary>
    /// The baseline that has to pass every check itself, since a second fault in it would blur
    /// which value a failing case is about. A key that becomes required in the content must be
    /// added here as well, or the sound-file test fails.
    /// </summary>
    private static readonly string Valid = """
        {
          "kitchen": { "price": 40, "perPizza": 3, "moveSpeed": 1.0, "chef": 1, "priceMultiply": 1.15, "multiply": 1.1 },
          "elevator": { "maxCapacity": 30, "elevatorSpeed": 2.0, "upgradePrice": 60, "priceMultiply": 1.15, "multiply": 1.1,
                        "milestoneCapacityBonus": 1.15, "milestoneSpeedBonus": 1.2 },
          "sales": { "upgradePrice": 60, "deliverySpeed": 2.0, "deliveryCapacity": 10, "priceMultiply": 1.15, "multiply": 1.1,
                     "milestoneCapacityBonus": 1.15 }
        }
        """;

    [Fact]
    public void The_authored_file_of_the_game_reads_and_passes_its_check() =>
        Assert.NotNull(ProductionValues.Current);

    [Fact]
    public void A_sound_file_reads_into_the_values_of_its_fields()
    {
        var values = ProductionValues.Parse(Valid, File);

        // The expected records are built separately from the parsed ones, so these comparisons
        // rely on equality by value. The arguments are positional: in the elevator, 1.15f stands
        // for both priceMultiply and milestoneCapacityBonus, so a swap of those two would go
        // unnoticed here.
        Assert.Equal(new KitchenValues(40, 3, 1f, 1, 1.15f, 1.1f), values.Kitchen);
        Assert.Equal(new ElevatorValues(30, 2f, 60, 1.15f, 1.1f, 1.15f, 1.2f), values.Elevator);
        Assert.Equal(new SalesValues(60, 2f, 10, 1.15f, 1.1f, 1.15f), values.Sales);
    }

    /// <summary>
    /// Several fields are tried on both sides of their range: moveSpeed is refused at 0.5 and at 8,
    /// while the 1.0 of Valid passes. For priceMultiply a plain 1 is already refused, so a price
    /// has to grow with each step.
    /// </summary>
    [Theory]
    [InlineData("kitchen", "price", 0)]
    [InlineData("kitchen", "price", -40)]
    [InlineData("kitchen", "perPizza", 0)]
    [InlineData("kitchen", "moveSpeed", 0.5)]
    [InlineData("kitchen", "moveSpeed", 8)]
    [InlineData("kitchen", "chef", 0)]
    [InlineData("kitchen", "chef", 4)]
    [InlineData("kitchen", "priceMultiply", 1)]
    [InlineData("kitchen", "multiply", 0.9)]
    [InlineData("kitchen", "multiply", 2.5)]
    [InlineData("elevator", "maxCapacity", 0)]
    [InlineData("elevator", "elevatorSpeed", 16)]
    [InlineData("elevator", "elevatorSpeed", 0.9)]
    [InlineData("elevator", "upgradePrice", -1)]
    [InlineData("elevator", "priceMultiply", 1)]
    [InlineData("elevator", "multiply", 3)]
    [InlineData("elevator", "milestoneCapacityBonus", 0.5)]
    [InlineData("elevator", "milestoneSpeedBonus", 4)]
    [InlineData("sales", "upgradePrice", 0)]
    [InlineData("sales", "deliverySpeed", 7.5)]
    [InlineData("sales", "deliveryCapacity", -10)]
    [InlineData("sales", "priceMultiply", 0)]
    [InlineData("sales", "multiply", 1)]
    [InlineData("sales", "milestoneCapacityBonus", 0.99)]
    public void A_broken_value_stops_the_game_with_a_message_naming_the_file_and_the_field(string section, string field, double value)
    {
        var json = JsonNode.Parse(Valid)!;
        // The value arrives as a double, but a whole one is written without a fraction, so 0
        // becomes the text 0. Integer fields such as price can therefore still read it, and the
        // case reaches the range check instead of failing as a wrong kind.
        json[section]![field] = value;

        var problem = Assert.Throws<InvalidDataException>(() => ProductionValues.Parse(json.ToJsonString(), File));

        Assert.StartsWith(File + ":", problem.Message, StringComparison.Ordinal);
        // The space after the field ends the name: "kitchen.price " does not match a message about
        // kitchen.priceMultiply, which a search without it would accept.
        Assert.Contains($"{section}.{field} ", problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_broken_value_of_a_file_is_named_in_one_message()
    {
        var json = JsonNode.Parse(Valid)!;
        // The two faults sit in different sections, so the test fails if checking stops at the
        // first bad value or after the first bad section.
        json["kitchen"]!["price"] = 0;
        json["sales"]!["deliverySpeed"] = 0;

        var problem = Assert.Throws<InvalidDataException>(() => ProductionValues.Parse(json.ToJsonString(), File));

        Assert.Contains("kitchen.price ", problem.Message, StringComparison.Ordinal);
        Assert.Contains("sales.deliverySpeed ", problem.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("kitchen", "perPizza")]
    [InlineData("elevator", "milestoneSpeedBonus")]
    [InlineData("sales", "deliveryCapacity")]
    public void A_missing_key_stops_the_game_with_a_message_naming_the_file_and_the_key(string section, string field)
    {
        var json = JsonNode.Parse(Valid)!;
        // Removing the key differs from setting it to null or 0: the reader has to notice that it
        // is absent rather than fall back to a default that a range check might or might not
        // catch.
        json[section]!.AsObject().Remove(field);

        var problem = Assert.Throws<InvalidDataException>(() => ProductionValues.Parse(json.ToJsonString(), File));

        Assert.StartsWith(File + ":", problem.Message, StringComparison.Ordinal);
        Assert.Contains(field, problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_section_stops_the_game_with_a_message_naming_the_file()
    {
        var json = JsonNode.Parse(Valid)!;
        json.AsObject().Remove("sales");

        var problem = Assert.Throws<InvalidDataException>(() => ProductionValues.Parse(json.ToJsonString(), File));

        Assert.StartsWith(File + ":", problem.Message, StringComparison.Ordinal);
        Assert.Contains("sales", problem.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("kitchen", "perPizzza")]
    [InlineData("", "shop")]
    public void An_unknown_key_stops_the_game_with_a_message_naming_the_file_and_the_key(string section, string field)
    {
        var json = JsonNode.Parse(Valid)!;
        // An empty section stands for the root of the file, so "shop" is added beside kitchen,
        // elevator and sales.
        var target = section == "" ? json : json[section]!;
        // The misspelt perPizzza is added while the correct perPizza stays in place, so nothing is
        // missing and the refusal can come only from the unknown key.
        target[field] = 1;

        var problem = Assert.Throws<InvalidDataException>(() => ProductionValues.Parse(json.ToJsonString(), File));

        Assert.StartsWith(File + ":", problem.Message, StringComparison.Ordinal);
        Assert.Contains(field, problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_value_of_the_wrong_kind_stops_the_game_with_a_message_naming_the_file_and_the_place()
    {
        var json = JsonNode.Parse(Valid)!;
        json["elevator"]!["maxCapacity"] = "thirty";

        var problem = Assert.Throws<InvalidDataException>(() => ProductionValues.Parse(json.ToJsonString(), File));

        // A value of the wrong kind is reported by its JSON path, with "$." in front, unlike the
        // "elevator.maxCapacity" form that the range checks use.
        Assert.StartsWith(File + ": $.elevator.maxCapacity", problem.Message, StringComparison.Ordinal);
    }
}
