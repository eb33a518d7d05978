using PizzaHeights.Engine;
using PizzaHeights.Platform.Ads;
using PizzaHeights.Platform.Completions;
using PizzaHeights.Platform.Files;
using PizzaHeights.Platform.Services;
using PizzaHeights.Platform.Timing;

namespace PizzaHeights.Headless;

public sealed record HeadlessOptions
{
    /// <summary>Where the game's files live; a fresh temporary folder, removed on dispose, when null.</summary>
    public string? DataDirectory { get; init; }

    public DateTime StartTime { get; init; } = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Local);

    public int Seed { get; init; } = 1234;

    /// <summary>Makes each process's random numbers from the seed; a test may choose its own draws.</summary>
    public Func<int, IRandom> Random { get; init; } = seed => new SeededRandom(seed);

    public Func<Behaviour, int>? StartOrder { get; init; }

    /// <summary>The device's language code, which the game speaks once its texts are ready.</summary>
    public string? Language { get; init; }

    /// <summary>The real seconds the localization service takes to initialize; 0 answers in the first frame.</summary>
    public double LocalizationSeconds { get; init; }

    /// <summary>
    /// Hold the data folder's lock for the host's life, as the desktop game does: a second host (or game)
    /// on the folder then fails with <see cref="DataFolderInUseException"/>. Off for tests that open a
    /// folder twice on purpose.
    /// </summary>
    public bool LockDataDirectory { get; init; }

    /// <summary>Runs as a desktop game that could lock neither its folder nor its lock file runs (as the lock itself says when it fails).</summary>
    public bool FolderUnlocked { get; init; }

    /// <summary>
    /// Makes the writer on which the saved game is written and flushed, once for the host (which disposes it).
    /// At once on the game thread by default, so every step of a frame is over when the frame is.
    /// </summary>
    public Func<IFileWriter> FileWriter { get; init; } = () => InlineFileWriter.Instance;

    /// <summary>Wraps the disk, so a test can make writes fail or stop half-way.</summary>
    public Func<IFileSystem, IFileSystem> Files { get; init; } = files => files;

    /// <summary>Makes each process's ad service: the fake a test drives, unless a test asks for another.</summary>
    public Func<IRewardedAdService> Ads { get; init; } = () => new HeadlessAds();

    /// <summary>Runs as each process of the host begins, before its world is built: a test sets up what the process holds.</summary>
    public Action ProcessBegun { get; init; } = () => { };

    /// <summary>Another game-services client for each game process (the desktop's local one, say) instead of the fake.</summary>
    public Func<HeadlessHost, CompletionQueue, IGameServicesClient>? GameServices { get; init; }
}
