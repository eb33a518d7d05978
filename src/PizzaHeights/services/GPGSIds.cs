using PizzaHeights.Content;

namespace PizzaHeights.Services;

/// <summary>
/// The names the code gives the game-services entries. Their identifiers are account settings, kept in
/// the content file "services.json" rather than written here.
/// </summary>
public static class GPGSIds
{
    public static string leaderboard_those_who_go_to_the_highest_floor => ServicesValues.Current.Leaderboard.Id;

    public static string achievement_new_kitchen => Achievement(nameof(achievement_new_kitchen));

    public static string achievement_new_adventures => Achievement(nameof(achievement_new_adventures));

    public static string achievement_ketchup => Achievement(nameof(achievement_ketchup));

    public static string achievement_cola => Achievement(nameof(achievement_cola));

    public static string achievement_chips => Achievement(nameof(achievement_chips));

    public static string achievement_nuggets => Achievement(nameof(achievement_nuggets));

    public static string achievement_a_slice_of_pizza => Achievement(nameof(achievement_a_slice_of_pizza));

    private static string Achievement(string constant) => ServicesValues.Current.AchievementId(constant);
}
