using System.Text;
using PizzaHeights.Platform.Completions;
using PizzaHeights.Platform.Services;

namespace PizzaHeights.Headless;

/// <summary>
/// The headless host's game services: every request is held until the test releases it with the outcome
/// it chooses, and the answer then reaches the game through the completion queue like a real one. The
/// cloud slot, the scores and the achievements live as long as the host, across restarts, as a real
/// service's would; held requests and the sign-in belong to one game process.
/// </summary>
public sealed class FakeGameServices : IGameServicesClient
{
    public static readonly byte[] Unreadable = Encoding.ASCII.GetBytes("{\"Coin\":5000,\"Gem\"");

    private readonly List<FakeRequest> pending = [];
    private CompletionQueue completions = new();

    public bool IsAuthenticated { get; set; }

    public bool IsActive { get; private set; }

    public IReadOnlyList<FakeRequest> Pending => pending;

    /// <summary>The cloud slot's content and the description of its last commit; null before the first.</summary>
    public byte[]? CloudContent { get; set; }

    public string? CloudDescription { get; set; }

    public DateTime? CloudModified { get; set; }

    /// <summary>What the game asked for, in order, whatever the answer was.</summary>
    public List<string> Requests { get; } = [];

    public List<long> PostedScores { get; } = [];

    public List<string> GrantedAchievements { get; } = [];

    public List<ServicesScreen> ShownScreens { get; } = [];

    /// <summary>A new game process starts: its requests answer through its own queue, and it must sign in again.</summary>
    public void Connect(CompletionQueue queue)
    {
        completions = queue;
        pending.Clear();
        IsAuthenticated = false;
        IsActive = false;
    }

    public int CountPending(FakeRequestKind kind) => pending.Count(request => request.Kind == kind);

    /// <summary>Answers the oldest held request of <paramref name="kind"/>.</summary>
    public void Release(FakeRequestKind kind, FakeOutcome outcome = FakeOutcome.Success)
    {
        var request = pending.Find(held => held.Kind == kind)
            ?? throw new InvalidOperationException($"No {kind} request is waiting.");
        pending.Remove(request);
        request.Answer(outcome);
    }

    public void Authenticate(Action<SignInStatus> completion) => HoldSignIn("silent", completion);

    public void ManuallyAuthenticate(Action<SignInStatus> completion) => HoldSignIn("interactive", completion);

    public void SignOut() => IsAuthenticated = false;

    public void Activate() => IsActive = true;

    public void OpenWithAutomaticConflictResolution(
        string name, DataSource source, ConflictResolutionStrategy strategy, Action<SavedGameRequestStatus, SavedGameHandle?> completion)
    {
        Requests.Add($"open {name} {source} {strategy}");
        Hold(FakeRequestKind.Open, name, outcome => completion(
            StatusOf(outcome),
            outcome == FakeOutcome.Success ? new SavedGameHandle(name, CloudDescription ?? "", CloudModified) : null));
    }

    public void ReadBinaryData(SavedGameHandle game, Action<SavedGameRequestStatus, byte[]> completion)
    {
        Requests.Add($"read {game.Name}");
        Hold(FakeRequestKind.Read, game.Name, outcome => completion(
            outcome == FakeOutcome.UnreadableContent ? SavedGameRequestStatus.Success : StatusOf(outcome),
            outcome switch
            {
                FakeOutcome.Success => CloudContent ?? [],
                FakeOutcome.UnreadableContent => Unreadable,
                _ => [],
            }));
    }

    public void CommitUpdate(SavedGameHandle game, SavedGameMetadataUpdate update, byte[] content, Action<SavedGameRequestStatus, SavedGameHandle?> completion)
    {
        Requests.Add($"commit {game.Name}");
        Hold(FakeRequestKind.Commit, game.Name, outcome =>
        {
            if (outcome == FakeOutcome.Success)
            {
                CloudContent = content;
                CloudDescription = update.Description;
            }

            completion(StatusOf(outcome), outcome == FakeOutcome.Success ? game with { Description = update.Description } : null);
        });
    }

    public void ReportScore(long score, string leaderboard, Action<bool> completion)
    {
        Requests.Add($"score {score} {leaderboard}");
        Hold(FakeRequestKind.Score, leaderboard, outcome =>
        {
            var posted = Reaches(outcome);
            if (posted)
            {
                PostedScores.Add(score);
            }

            completion(posted);
        });
    }

    public void ReportProgress(string achievement, double progress, Action<bool> completion)
    {
        Requests.Add($"achievement {achievement} {progress}");
        Hold(FakeRequestKind.Achievement, achievement, outcome =>
        {
            var granted = Reaches(outcome);
            if (granted)
            {
                GrantedAchievements.Add(achievement);
            }

            completion(granted);
        });
    }

    public void ShowLeaderboardUI() => ShownScreens.Add(ServicesScreen.Leaderboard);

    public void ShowAchievementsUI() => ShownScreens.Add(ServicesScreen.Achievements);

    private static SavedGameRequestStatus StatusOf(FakeOutcome outcome) =>
        outcome == FakeOutcome.Success ? SavedGameRequestStatus.Success : SavedGameRequestStatus.InternalError;

    /// <summary>A report only lands while the player is signed in and the client is the active one.</summary>
    private bool Reaches(FakeOutcome outcome) => outcome == FakeOutcome.Success && IsAuthenticated && IsActive;

    private void HoldSignIn(string how, Action<SignInStatus> completion)
    {
        Requests.Add($"sign in {how}");
        Hold(FakeRequestKind.SignIn, how, outcome =>
        {
            var status = outcome switch
            {
                FakeOutcome.Success => SignInStatus.Success,
                FakeOutcome.Canceled => SignInStatus.Canceled,
                _ => SignInStatus.InternalError,
            };
            IsAuthenticated = status == SignInStatus.Success;
            completion(status);
        });
    }

    /// <summary>The answer is worked out when the test releases it and reaches the game at the next completion point.</summary>
    private void Hold(FakeRequestKind kind, string subject, Action<FakeOutcome> answer)
    {
        var queue = completions;
        pending.Add(new FakeRequest(kind, subject, outcome => queue.Post(null, () => answer(outcome))));
    }
}
