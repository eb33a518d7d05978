/*
 * Checks that the constants in GPGSIds get their identifiers from the services content file and
 * that ServicesValues.Parse refuses a damaged file. The damage is done to the shipped file itself,
 * which Authored reads from the assembly's resources, rather than to a small sample. The cases
 * therefore depend on the order of the achievements in that file.
 */
using System.Text.Json.Nodes;
using PizzaHeights.Content;
using PizzaHeights.Services;

namespace PizzaHeights.Tests.Content;

public class ServicesValuesTests
{
    private const string File = "services.json";

    [Fact]
    public void Every_constant_of_the_code_names_its_own_identifier_from_the_content_file()
    {
        string[] ids =
        [
            GPGSIds.leaderboard_those_who_go_to_the_highest_floor, GPGSIds.achievement_new_kitchen, GPGSIds.achievement_new_adventures,
            GPGSIds.achievement_ketchup, GPGSIds.achievement_cola, GPGSIds.achievement_chips, GPGSIds.achievement_nuggets,
            GPGSIds.achievement_a_slice_of_pizza,
        ];

        // Two constants that resolve to the same identifier would shrink the distinct count below
        // the length of the array.
        Assert.Equal(ids.Length, ids.Distinct().Count());
        Assert.Equal("pizzaheights.achievement.new_kitchen", GPGSIds.achievement_new_kitchen);
        Assert.Equal(ServicesValues.AchievementConstants.Length, ServicesValues.Current.Catalogue.Achievements.Count);
    }

    [Theory]
    [InlineData("missing", "achievement_cola is missing")]
    [InlineData("unknown", "achievement_pickles is no achievement of the game")]
    [InlineData("same id", "the id pizzaheights.achievement.new_kitchen is given twice")]
    [InlineData("blank id", "achievement_chips needs an id and a title")]
    [InlineData("leaderboard", "the leaderboard must be leaderboard_those_who_go_to_the_highest_floor")]
    [InlineData("no title key", "$.achievements[0]")]
    public void A_broken_file_stops_the_game_with_a_message_naming_the_file_and_the_constant(string breakage, string message)
    {
        var json = JsonNode.Parse(Authored())!;
        var achievements = json["achievements"]!.AsArray();
        // The indexes must match the shipped order: entry 3 has to be achievement_cola and entry 4
        // achievement_chips, or the messages expected above no longer fit.
        switch (breakage)
        {
            case "missing":
                achievements.RemoveAt(3);
                break;
            case "unknown":
                achievements[2]!["constant"] = "achievement_pickles";
                break;
            case "same id":
                // The id is taken out as a plain string because the node itself already belongs to
                // entry 0 and could not be attached to entry 1.
                achievements[1]!["id"] = achievements[0]!["id"]!.GetValue<string>();
                break;
            case "blank id":
                achievements[4]!["id"] = " ";
                break;
            case "leaderboard":
                json["leaderboard"]!["constant"] = "leaderboard_of_cheese";
                break;
            // Handles "no title key", and would also catch a misspelt case name. The key is
            // removed, not blanked, so the message gives the JSON path of the entry instead of a
            // constant.
            default:
                achievements[0]!.AsObject().Remove("title");
                break;
        }

        var problem = Assert.Throws<InvalidDataException>(() => ServicesValues.Parse(json.ToJsonString(), File));

        Assert.StartsWith(File + ": ", problem.Message);
        Assert.Contains(message, problem.Message);
    }

    private static string Authored()
    {
        // The lookup returns null when no resource has this exact name, and the reader below would
        // then throw, so the file must stay embedded under "content/services.json".
        using var stream = typeof(ServicesValues).Assembly.GetManifestResourceStream("content/" + File)!;
        return new StreamReader(stream).ReadToEnd();
    }
}
