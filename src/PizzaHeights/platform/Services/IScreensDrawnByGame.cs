using PizzaHeights.Engine.Notifications;

namespace PizzaHeights.Platform.Services;

/// <summary>
/// A game-services client with no screens of its own, such as the desktop's local one: when the game asks
/// for its leaderboard or achievements it raises <see cref="ScreenRequested"/>, and the game draws the
/// screen from what the client keeps.
/// </summary>
public interface IScreensDrawnByGame
{
    /// <summary>Raised on the game thread when the game asks for a screen.</summary>
    Notification<ServicesScreen> ScreenRequested { get; }

    ServicesCatalogue Catalogue { get; }

    bool IsAuthenticated { get; }

    /// <summary>The name the player chose; null while they go by the service's default, which the game says in their language.</summary>
    string? ChosenName { get; }

    /// <summary>The player's best on the game's leaderboard; null before the first post.</summary>
    long? BestScore { get; }

    IReadOnlyList<AchievementRow> AchievementRows { get; }
}
