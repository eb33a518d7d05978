namespace PizzaHeights.Platform.Services;

/// <summary>The screens the game-services client shows over the game.</summary>
public enum ServicesScreen
{
    Leaderboard,
    Achievements,
}
