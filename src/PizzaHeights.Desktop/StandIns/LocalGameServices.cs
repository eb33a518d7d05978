using System.Text;
using PizzaHeights.Engine.Notifications;
using PizzaHeights.Platform.Completions;
using PizzaHeights.Platform.Files;
using PizzaHeights.Platform.Logging;
using PizzaHeights.Platform.Services;
using PizzaHeights.Platform.Timing;

namespace PizzaHeights.Desktop.StandIns;

/// <summary>
/// The desktop's game services, kept on this machine in the data directory's services folder: one local
/// player who is signed in silently unless they signed out, the cloud slots as files with their
/// descriptions, the best score of each leaderboard and the unlocked achievements. Its screens are drawn
/// by the game: showing one raises <see cref="ScreenRequested"/>. Answers come through the completion
/// queue, in the next frame, as a remote service's would come later.
/// </summary>
public sealed class LocalGameServices : IGameServicesClient, IScreensDrawnByGame
{
    public const string FolderName = "services";
    public const string ProfileFile = "profile.json";
    public const string ScoresFile = "leaderboard.json";
    public const string UnlocksFile = "achievements.json";
    public const string PlayerName = "Player";

    private readonly IFileSystem folder;
    private readonly IClock clock;
    private readonly ILog log;
    private readonly CompletionQueue completions;
    private readonly LocalFile<LocalProfile> profile;
    private readonly LocalFile<LocalScores> scores;
    private readonly LocalFile<LocalUnlocks> unlocks;
    private readonly Dictionary<string, LocalFile<LocalSlot>> slots = [];
    private readonly StandInFailures failures;
    private readonly QuitFlush? quitFlush;
    private bool active;

    /// <param name="failures">How often a sign-in is canceled or fails, as the real service's can; never, when null.</param>
    /// <param name="quitFlush">Where the files' flushes wait as the game quits; each write is flushed at once when null.</param>
    public LocalGameServices(
        IFileSystem folder, IClock clock, ILog log, CompletionQueue completions, ServicesCatalogue catalogue, StandInFailures? failures = null, QuitFlush? quitFlush = null)
    {
        this.failures = failures ?? StandInFailures.None;
        this.quitFlush = quitFlush;
        this.folder = folder;
        this.clock = clock;
        this.log = log;
        this.completions = completions;
        Catalogue = catalogue;
        var json = LocalServicesJson.Default;
        profile = new LocalFile<LocalProfile>(folder, ProfileFile, log, json.LocalProfile, () => new LocalProfile(PlayerName, SignedIn: true), quitFlush: quitFlush);
        scores = new LocalFile<LocalScores>(folder, ScoresFile, log, json.LocalScores, () => new LocalScores([]), NullEntry, quitFlush);
        unlocks = new LocalFile<LocalUnlocks>(folder, UnlocksFile, log, json.LocalUnlocks, () => new LocalUnlocks([]), NullEntry, quitFlush);
    }

    public ServicesCatalogue Catalogue { get; }

    public bool IsAuthenticated { get; private set; }

    public string Player => profile.Value.Name;

    public string? ChosenName => Player == PlayerName ? null : Player;

    public Notification<ServicesScreen> ScreenRequested { get; } = new();

    public long? BestScore => scores.Value.Best.TryGetValue(Catalogue.Leaderboard.Id, out var best) ? best.Score : null;

    public IReadOnlyList<AchievementRow> AchievementRows =>
        [.. Catalogue.Achievements.Select(entry => new AchievementRow(entry, UnlockedAt(entry.Id)))];

    /// <summary>The reader keeps a map's null values; a null score or unlock date would stop the screens that show it.</summary>
    private static string? NullEntry(LocalScores scores) => NullEntry(scores.Best);

    private static string? NullEntry(LocalUnlocks unlocks) => NullEntry(unlocks.Unlocked);

    private static string? NullEntry<TValue>(Dictionary<string, TValue> entries) =>
        entries.FirstOrDefault(entry => entry.Value is null) is { Key: { } key } ? $"the entry \"{key}\" is null" : null;

    /// <summary>The folder of the local services' files inside the game's data directory.</summary>
    public static IFileSystem FolderIn(string dataDirectory) => new DiskFileSystem(Path.Combine(dataDirectory, FolderName));

    public void Authenticate(Action<SignInStatus> completion) =>
        Answer(() => completion(profile.Value.SignedIn ? failures.SignInFailure() ?? SignIn() : SignInStatus.Canceled));

    /// <summary>A canceled or failed sign-in leaves the player as they were, signed out.</summary>
    public void ManuallyAuthenticate(Action<SignInStatus> completion) => Answer(() =>
    {
        if (failures.SignInFailure() is { } failed)
        {
            completion(failed);
            return;
        }

        profile.Write(profile.Value with { SignedIn = true });
        completion(SignIn());
    });

    /// <summary>Signed out stays signed out, across starts, until the player signs in again.</summary>
    public void SignOut()
    {
        IsAuthenticated = false;
        profile.Write(profile.Value with { SignedIn = false });
    }

    public void Activate() => active = true;

    public void OpenWithAutomaticConflictResolution(
        string name, DataSource source, ConflictResolutionStrategy strategy, Action<SavedGameRequestStatus, SavedGameHandle?> completion) =>
        Answer(() =>
        {
            if (!IsAuthenticated)
            {
                completion(SavedGameRequestStatus.AuthenticationError, null);
                return;
            }

            // One device, so there is never a conflict to resolve and the cache is the network.
            var slot = Slot(name).Value;
            completion(SavedGameRequestStatus.Success, new SavedGameHandle(name, slot.Description, DateText.TryRead(slot.Modified, out var at) ? at : null));
        });

    public void ReadBinaryData(SavedGameHandle game, Action<SavedGameRequestStatus, byte[]> completion) =>
        Answer(() => completion(
            IsAuthenticated ? SavedGameRequestStatus.Success : SavedGameRequestStatus.AuthenticationError,
            IsAuthenticated ? Encoding.ASCII.GetBytes(Slot(game.Name).Value.Content) : []));

    public void CommitUpdate(SavedGameHandle game, SavedGameMetadataUpdate update, byte[] content, Action<SavedGameRequestStatus, SavedGameHandle?> completion) =>
        Answer(() =>
        {
            if (!IsAuthenticated)
            {
                completion(SavedGameRequestStatus.AuthenticationError, null);
                return;
            }

            var now = clock.Now;
            Slot(game.Name).Write(new LocalSlot(update.Description, DateText.Write(now), Encoding.ASCII.GetString(content)));
            completion(SavedGameRequestStatus.Success, new SavedGameHandle(game.Name, update.Description, now));
        });

    public void ReportScore(long score, string leaderboard, Action<bool> completion) => Answer(() =>
    {
        var lands = Reaches() && leaderboard == Catalogue.Leaderboard.Id;
        if (lands && !(scores.Value.Best.TryGetValue(leaderboard, out var best) && best.Score >= score))
        {
            scores.Write(new LocalScores(new(scores.Value.Best) { [leaderboard] = new LocalScore(score, DateText.Write(clock.Now)) }));
        }

        completion(lands);
    });

    public void ReportProgress(string achievement, double progress, Action<bool> completion) => Answer(() =>
    {
        var lands = Reaches() && Catalogue.Achievements.Any(entry => entry.Id == achievement);
        if (lands && progress >= 100 && UnlockedAt(achievement) is null)
        {
            unlocks.Write(new LocalUnlocks(new(unlocks.Value.Unlocked) { [achievement] = DateText.Write(clock.Now) }));
        }

        completion(lands);
    });

    public void ShowLeaderboardUI() => Answer(() => ScreenRequested.Raise(ServicesScreen.Leaderboard));

    public void ShowAchievementsUI() => Answer(() => ScreenRequested.Raise(ServicesScreen.Achievements));

    private SignInStatus SignIn()
    {
        IsAuthenticated = true;
        return SignInStatus.Success;
    }

    /// <summary>Reports only land while the player is signed in and this client receives them.</summary>
    private bool Reaches() => IsAuthenticated && active;

    private DateTime? UnlockedAt(string id) =>
        unlocks.Value.Unlocked.TryGetValue(id, out var text) && DateText.TryRead(text, out var at) ? at : null;

    private LocalFile<LocalSlot> Slot(string name)
    {
        if (!slots.TryGetValue(name, out var slot))
        {
            slot = new LocalFile<LocalSlot>(folder, name + ".json", log, LocalServicesJson.Default.LocalSlot, () => new LocalSlot("", "", ""), quitFlush: quitFlush);
            slots[name] = slot;
        }

        return slot;
    }

    private void Answer(Action answer) => completions.Post(null, answer);
}
