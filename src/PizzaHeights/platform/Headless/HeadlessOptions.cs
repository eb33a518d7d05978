using PizzaHeights.Platform.Completions;
using PizzaHeights.Platform.Files;
using PizzaHeights.Platform.Services;

namespace PizzaHeights.Platform.Headless;

public sealed record HeadlessOptions
{
    /// <summary>Where the game's files live; a fresh temporary folder, removed on dispose, when null.</summary>
    public string? DataDirectory { get; init; }

    public DateTime StartTime { get; init; } = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Local);

    public int Seed { get; init; } = 1234;

    public Func<Behaviour, int>? StartOrder { get; init; }

    /// <summary>
    /// Hold the data folder's lock for the host's life, as the desktop game does: a second host (or game)
    /// on the folder then fails with <see cref="DataFolderInUseException"/>. Off for tests that open a
    /// folder twice on purpose.
    /// </summary>
    public bool LockDataDirectory { get; init; }

    /// <summary>Wraps the disk, so a test can make writes fail or stop half-way.</summary>
    public Func<IFileSystem, IFileSystem> Files { get; init; } = files => files;

    /// <summary>Another game-services client for each game process (the desktop's local one, say) instead of the fake.</summary>
    public Func<HeadlessHost, CompletionQueue, IGameServicesClient>? GameServices { get; init; }
}
