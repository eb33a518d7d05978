using PizzaHeights.Platform.Ads;
using PizzaHeights.Platform.Audio;
using PizzaHeights.Platform.Clipboard;
using PizzaHeights.Platform.Completions;
using PizzaHeights.Platform.Files;
using PizzaHeights.Platform.Localization;
using PizzaHeights.Platform.Logging;
using PizzaHeights.Platform.Preferences;
using PizzaHeights.Platform.Services;
using PizzaHeights.Platform.Timing;

namespace PizzaHeights.Platform;

/// <summary>Everything of the outside world that the game may touch, handed in by the host.</summary>
public sealed record HostServices(IClock Clock, IRandom Random, ILog Log, IFileSystem Files, IAudioOutput Audio)
{
    private PreferenceStore? preferences;
    private LocalizationService? localization;

    /// <summary>Where the outside services' answers wait for the game thread; the world runs them each frame.</summary>
    public required CompletionQueue Completions { get; init; }

    /// <summary>The game-services platform; it answers through <see cref="Completions"/>.</summary>
    public required IGameServicesClient GameServices { get; init; }

    /// <summary>The rewarded-ad service; its answers come through <see cref="Completions"/>.</summary>
    public required IRewardedAdService Ads { get; init; }

    /// <summary>Where the saved game is written and flushed to the disk: at once on the game thread unless the host gives a writer of its own.</summary>
    public IFileWriter FileWriter { get; init; } = InlineFileWriter.Instance;

    /// <summary>No lock could be had on the data folder, so a second copy of the game could play on it too: the HUD says so.</summary>
    public bool FolderUnlocked { get; init; }

    /// <summary>The clipboard of text; the host's own when it has no system clipboard.</summary>
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    /// <summary>The files whose flushes wait, as the game quits, until every save of the quit is written.</summary>
    public QuitFlush QuitFlush { get; init; } = new();

    /// <summary>The process's preference store, read from its file the first time it is asked for.</summary>
    public PreferenceStore Preferences => preferences ??= new PreferenceStore(Files, Log, QuitFlush);

    /// <summary>The language of the device, as a code ("tr"); the game speaks it once its texts are ready, if it can.</summary>
    public string? Language { get; init; }

    /// <summary>The real seconds the localization service takes to initialize.</summary>
    public double LocalizationSeconds { get; init; }

    /// <summary>The process's languages and texts; it outlives a rebuilt world, as the preference store does.</summary>
    public LocalizationService Localization => localization ??= new LocalizationService(Completions, Clock, Log, Language, LocalizationSeconds);

    /// <summary>What the platform does as the application closes: what was set but not saved reaches the file, and every kept file the disk, once.</summary>
    public void SaveOnQuit()
    {
        preferences?.Save();
        QuitFlush.End();
    }
}
