/*
 * Checks two reward files: the ad unit ids read by AdUnits and the prize wheel read by
 * WheelValues. Units and Wheel are small sound files; the failing tests alter a copy, through a
 * JSON tree or by replacing text, and expect InvalidDataException with the file name and the
 * broken place. The shipped content is read through the Current properties of both types. The rule
 * that ties the parts of the wheel together is that it needs at least one gift fewer than
 * numberOfGift.
 */
using System.Text.Json.Nodes;
using PizzaHeights.Content;

namespace PizzaHeights.Tests.Content;

public class RewardContentTests
{
    private const string Units = """
        { "adUnitId": "acct-1/1001", "offReward": "acct-1/1002", "researchSpeeder": "acct-1/1003", "taxx2": "acct-1/1004", "freeCash": "acct-1/1005" }
        """;

    /// <summary>
    /// Four fields with three gifts is the smallest list that numberOfGift 4 allows. The curve runs
    /// from value 0 at time 0 to value 1 at time 1, which the checks demand, so a broken case has
    /// to disturb one of these relations.
    /// </summary>
    private const string Wheel = """
        {
          "numberOfGift": 4, "timeRotate": 5, "numberCircleRotate": 5,
          "curve": [ { "time": 0, "value": 0, "slope": 3 }, { "time": 1, "value": 1, "slope": 0 } ],
          "gifts": [ { "kind": "coin", "researchPoints": 0 }, { "kind": "gem", "researchPoints": 0 }, { "kind": "researchPoint", "researchPoints": 5 } ]
        }
        """;

    [Fact]
    public void The_game_s_own_ad_units_and_wheel_read_and_pass_their_checks()
    {
        Assert.NotNull(AdUnits.Current);
        Assert.Equal(8, WheelValues.Current.NumberOfGift);
        // The shipped wheel is held to the exact count, 8 - 1 = 7 gifts, which is stricter than
        // the "at least" of the check.
        Assert.Equal(WheelValues.Current.NumberOfGift - 1, WheelValues.Current.Gifts.Length);
    }

    [Fact]
    public void Sound_files_read_into_their_values()
    {
        Assert.Equal(new AdUnits("acct-1/1001", "acct-1/1002", "acct-1/1003", "acct-1/1004", "acct-1/1005"), AdUnits.Parse(Units, "ads.json"));
        var wheel = WheelValues.Parse(Wheel, "wheel.json");
        // Just the kinds are compared, in file order, which shows that the JSON names coin, gem
        // and researchPoint map to the enum members.
        Assert.Equal([GiftKind.Coin, GiftKind.Gem, GiftKind.ResearchPoint], wheel.Gifts.Select(gift => gift.Kind));
    }

    /// <summary>
    /// The rows break the form in four ways: no slash, nothing after the slash, nothing before it,
    /// and a letter within the number.
    /// </summary>
    [Theory]
    [InlineData("taxx2", "1004")]
    [InlineData("freeCash", "acct-1/")]
    [InlineData("adUnitId", "/1001")]
    [InlineData("offReward", "acct-1/10a2")]
    public void An_ad_unit_that_is_not_an_account_a_slash_and_a_number_is_named_with_its_file(string field, string value)
    {
        var units = JsonNode.Parse(Units)!;
        units[field] = value;

        var problem = Assert.Throws<InvalidDataException>(() => AdUnits.Parse(units.ToJsonString(), "ads.json"));

        Assert.StartsWith("ads.json: ", problem.Message, StringComparison.Ordinal);
        Assert.Contains($"{field} must be an account, a slash and a unit number, but is '{value}'", problem.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first text of a row is a patch laid over Wheel, the second a fragment of the expected
    /// message. With numberOfGift 6 the unchanged three gifts are too few, since 6 - 1 = 5 are
    /// needed. A second key at time 0 shows that times must rise strictly, and a null list has to
    /// be reported as required.
    /// </summary>
    public static TheoryData<string, string> BrokenWheels => new()
    {
        { """{ "numberOfGift": 1 }""", "numberOfGift must lie between 2 and 24" },
        { """{ "numberOfGift": 6 }""", "gifts needs at least 5 entries, but has 3" },
        { """{ "timeRotate": 0 }""", "timeRotate must lie between 0.5 and 30" },
        { """{ "curve": [ { "time": 0, "value": 0, "slope": 3 } ] }""", "curve needs at least 2 keys" },
        { """{ "curve": [ { "time": 0, "value": 0, "slope": 3 }, { "time": 1, "value": 0.9, "slope": 0 } ] }""", "curve must run from value 0 at time 0 to value 1 at time 1" },
        { """{ "curve": [ { "time": 0, "value": 0, "slope": 3 }, { "time": 0, "value": 0.5, "slope": 0 }, { "time": 1, "value": 1, "slope": 0 } ] }""", "curve[1].time must come after the key before it" },
        { """{ "gifts": [ { "kind": "coin", "researchPoints": 0 }, { "kind": "gem", "researchPoints": 0 }, { "kind": "researchPoint", "researchPoints": 2.5 } ] }""", "gifts[2].researchPoints must be a whole number" },
        { """{ "gifts": null }""", "gifts is required" },
    };

    [Theory]
    [MemberData(nameof(BrokenWheels))]
    public void A_broken_wheel_value_is_named_with_its_file_and_field(string change, string message)
    {
        var wheel = JsonNode.Parse(Wheel)!.AsObject();
        foreach (var (key, value) in JsonNode.Parse(change)!.AsObject())
        {
            // A node that already has a parent cannot be attached to another tree, so the value is
            // cloned first; without that the assignment throws. A JSON null arrives as a null
            // reference and is written back as null, which the gifts case needs.
            wheel[key] = value?.DeepClone();
        }

        var problem = Assert.Throws<InvalidDataException>(() => WheelValues.Parse(wheel.ToJsonString(), "wheel.json"));

        Assert.StartsWith("wheel.json: ", problem.Message, StringComparison.Ordinal);
        Assert.Contains(message, problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_gift_of_an_unknown_kind_is_named_where_it_breaks()
    {
        // The quoted "gem" occurs once in Wheel, in the second gift, so the failure must be placed
        // at index 1. The replacement works on the text, so renaming that kind in Wheel would
        // leave the file sound and make this test fail.
        var problem = Assert.Throws<InvalidDataException>(() => WheelValues.Parse(Wheel.Replace("\"gem\"", "\"diamond\"", StringComparison.Ordinal), "wheel.json"));

        Assert.Contains("wheel.json: $.gifts[1].kind", problem.Message, StringComparison.Ordinal);
    }
}
