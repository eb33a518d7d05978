namespace PizzaHeights.Platform.Services;

/// <summary>
/// The game-services platform: the player's sign-in, named cloud saved games, leaderboard scores,
/// achievement progress and the screens that show them. Every completion arrives later, on the game
/// thread, through the host's completion queue; none runs inside the call that asked.
/// </summary>
public interface IGameServicesClient
{
    bool IsAuthenticated { get; }

    /// <summary>Signs in without asking the player anything.</summary>
    void Authenticate(Action<SignInStatus> completion);

    /// <summary>Signs in with the player's say, which they may refuse.</summary>
    void ManuallyAuthenticate(Action<SignInStatus> completion);

    void SignOut();

    /// <summary>Makes this client the one that receives the score and achievement reports.</summary>
    void Activate();

    void OpenWithAutomaticConflictResolution(
        string name, DataSource source, ConflictResolutionStrategy strategy, Action<SavedGameRequestStatus, SavedGameHandle?> completion);

    void ReadBinaryData(SavedGameHandle game, Action<SavedGameRequestStatus, byte[]> completion);

    void CommitUpdate(SavedGameHandle game, SavedGameMetadataUpdate update, byte[] content, Action<SavedGameRequestStatus, SavedGameHandle?> completion);

    void ReportScore(long score, string leaderboard, Action<bool> completion);

    /// <summary>Reports <paramref name="progress"/> percent of an achievement; 100 unlocks it.</summary>
    void ReportProgress(string achievement, double progress, Action<bool> completion);

    void ShowLeaderboardUI();

    void ShowAchievementsUI();
}
