using System.Text.Json;
using PizzaHeights.Platform.Services;

namespace PizzaHeights.Content;

/// <summary>
/// The game-services account settings, from "services.json": the identifier each constant of the code
/// stands for, with the titles the local screens show. Read and checked once per process; a missing,
/// doubled or blank entry stops the game with a message that names the file and the constant.
/// </summary>
public sealed record ServicesValues(ServiceEntryValues Leaderboard, IReadOnlyList<ServiceEntryValues> Achievements)
{
    public const string FileName = "services.json";

    public const string LeaderboardConstant = "leaderboard_those_who_go_to_the_highest_floor";

    /// <summary>Every achievement constant the code names, whether or not a line of code grants it yet.</summary>
    public static readonly string[] AchievementConstants =
    [
        "achievement_new_kitchen",
        "achievement_new_adventures",
        "achievement_ketchup",
        "achievement_cola",
        "achievement_chips",
        "achievement_nuggets",
        "achievement_a_slice_of_pizza",
    ];

    private static readonly AuthoredContent<ServicesValues> Authored = new(text => Parse(text(FileName), FileName));

    public static ServicesValues Current => Authored.Value;

    public ServicesCatalogue Catalogue => new(Leaderboard.Entry, [.. Achievements.Select(achievement => achievement.Entry)]);

    /// <summary>The identifier of the achievement the code calls <paramref name="constant"/>.</summary>
    public string AchievementId(string constant) =>
        Achievements.First(achievement => achievement.Constant == constant).Id;

    public static ServicesValues Parse(string json, string fileName)
    {
        ServicesValues? values;
        try
        {
            values = JsonSerializer.Deserialize(json, ContentJson.Default.ServicesValues);
        }
        catch (JsonException problem)
        {
            throw new InvalidDataException($"{fileName}: {problem.Path ?? "$"} cannot be read ({problem.Message})", problem);
        }

        if (values?.Leaderboard is null || values.Achievements is null)
        {
            throw new InvalidDataException($"{fileName}: the leaderboard and the achievements are both required");
        }

        values.Check(fileName);
        return values;
    }

    private void Check(string fileName)
    {
        var problems = new List<string>();
        if (Leaderboard.Constant != LeaderboardConstant)
        {
            problems.Add($"the leaderboard must be {LeaderboardConstant}, not {Leaderboard.Constant}");
        }

        var constants = Achievements.Select(achievement => achievement.Constant).ToList();
        problems.AddRange(AchievementConstants.Where(constant => !constants.Contains(constant)).Select(constant => $"{constant} is missing"));
        problems.AddRange(constants.Where(constant => !AchievementConstants.Contains(constant)).Select(constant => $"{constant} is no achievement of the game"));
        var all = Achievements.Prepend(Leaderboard).ToList();
        problems.AddRange(all.Where(entry => string.IsNullOrWhiteSpace(entry.Id) || string.IsNullOrWhiteSpace(entry.Title))
            .Select(entry => $"{entry.Constant} needs an id and a title"));
        problems.AddRange(all.GroupBy(entry => entry.Id).Where(same => same.Count() > 1).Select(same => $"the id {same.Key} is given twice"));
        problems.AddRange(constants.GroupBy(constant => constant).Where(same => same.Count() > 1).Select(same => $"{same.Key} is given twice"));
        if (problems.Count > 0)
        {
            throw new InvalidDataException($"{fileName}: {string.Join("; ", problems)}");
        }
    }
}
