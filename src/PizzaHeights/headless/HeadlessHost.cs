using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Clipboard;
using PizzaHeights.Platform.Completions;
using PizzaHeights.Platform.Files;
using PizzaHeights.Platform.Input;
using PizzaHeights.Platform.Services;
using PizzaHeights.Platform.Timing;

namespace PizzaHeights.Headless;

/// <summary>
/// Runs a game world without a window on a manual clock, one exact step at a time. Tests, the simulator
/// and the benchmarks drive the real scene through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultStepSeconds = 1f / 60f;

    private readonly Action<World> scene;
    private readonly HeadlessOptions options;
    private readonly string? ownedDirectory;
    private readonly DataFolderLock? folderLock;
    private readonly IFileWriter fileWriter;
    private GameProcess.Token? process;

    public HeadlessHost(Action<World> scene, HeadlessOptions? options = null)
    {
        this.scene = scene;
        this.options = options ?? new HeadlessOptions();
        if (this.options.DataDirectory is null)
        {
            ownedDirectory = Directory.CreateTempSubdirectory("pizza-heights-").FullName;
        }

        DataDirectory = this.options.DataDirectory ?? ownedDirectory!;
        Clock = new ManualClock(this.options.StartTime);
        folderLock = this.options.LockDataDirectory ? TakeLock(DataDirectory) : null;
        fileWriter = this.options.FileWriter();
        World = StartProcess();
    }

    public string DataDirectory { get; }

    public ManualClock Clock { get; }

    public CapturedLog Log { get; } = new();

    public RecordedAudio Audio { get; } = new();

    public IFileSystem Files { get; private set; } = null!;

    /// <summary>The game services that answer only when a test releases a request; they outlive restarts, as a cloud would.</summary>
    public FakeGameServices Services { get; } = new();

    /// <summary>The client the game talks to: <see cref="Services"/>, unless the options give another.</summary>
    public IGameServicesClient GameServices { get; private set; } = null!;

    /// <summary>The clipboard a test pastes into and copies from; like the system's, it outlives a restart.</summary>
    public MemoryClipboard Clipboard { get; } = new();

    public World World { get; private set; }

    public bool IsPaused { get; private set; }

    public bool HasQuit { get; private set; }

    /// <summary>One frame: time moves by <paramref name="deltaSeconds"/>; while paused only real time does, and the services' due answers run.</summary>
    public void Step(float deltaSeconds = DefaultStepSeconds)
    {
        if (HasQuit)
        {
            throw new InvalidOperationException("The game has quit; restart it before stepping.");
        }

        Clock.Advance(TimeSpan.FromSeconds(deltaSeconds));
        if (IsPaused)
        {
            World.Rest();
        }
        else
        {
            World.Step(deltaSeconds);
        }

        World.Input.Set(null);
    }

    /// <summary>Steps whole frames of <paramref name="deltaSeconds"/> and one shorter frame for any remainder.</summary>
    public void RunFor(double seconds, float deltaSeconds = DefaultStepSeconds)
    {
        var frames = (long)Math.Floor(seconds / deltaSeconds);
        for (long i = 0; i < frames; i++)
        {
            Step(deltaSeconds);
        }

        var rest = (float)(seconds - (frames * (double)deltaSeconds));
        if (rest > 1e-6f)
        {
            Step(rest);
        }
    }

    public void Pause(bool paused)
    {
        IsPaused = paused;
        World.NotifyPause(paused);
    }

    public void Focus(bool focused) => World.NotifyFocus(focused);

    /// <summary>Closes the game as a player would: the quit notification, then the world goes away.</summary>
    public void Quit()
    {
        World.NotifyQuit();
        World.Teardown();
        HasQuit = true;
    }

    /// <summary>Returns once the file writer has done everything handed to it (a flush to the disk).</summary>
    public void WaitForWrites() => fileWriter.WaitUntilIdle();

    /// <summary>
    /// Starts the game again as a new process on the same files; without a quit first it is a crash, one
    /// that waits for the file writer, so the next start reads the same files every time.
    /// </summary>
    public void Restart()
    {
        if (!HasQuit)
        {
            World.Teardown();
        }

        WaitForWrites();
        HasQuit = false;
        IsPaused = false;
        World = StartProcess();
    }

    /// <summary>
    /// One frame in which a finger taps the centre of the button at the object path, through the same
    /// pointer rule as every touch. A button that is hidden, cannot act, is off the screen or lies under
    /// something else fails with a message that names what is wrong, so no test presses what a player
    /// could not.
    /// </summary>
    public void Click(string path, float deltaSeconds = DefaultStepSeconds)
    {
        if (IsPaused)
        {
            throw new InvalidOperationException($"The game is paused: no frame runs to click '{path}'.");
        }

        var target = World.Find(path) ?? throw new InvalidOperationException($"No object at '{path}'.");
        var button = target.GetComponent<Button>() ?? throw new InvalidOperationException($"'{path}' is not a button.");
        if (PointerHits.WhyNotTappable(button, out var centre) is { } problem)
        {
            throw new InvalidOperationException($"'{path}': {problem}.");
        }

        World.Input.Set(PizzaHeights.Platform.Input.Touch.Tap(centre), centre);
        Step(deltaSeconds);
        if (World.Pointer.LastClicked != button)
        {
            throw new InvalidOperationException($"The tap on '{path}' did not click it.");
        }
    }

    /// <summary>One frame in which the key is pressed, as the desktop hands a player's key press to the game.</summary>
    public void Press(Key key, float deltaSeconds = DefaultStepSeconds)
    {
        if (IsPaused)
        {
            throw new InvalidOperationException($"The game is paused: no frame runs to press {key}.");
        }

        World.Input.Set(null);
        World.Input.Press(key);
        Step(deltaSeconds);
    }

    /// <summary>Sets the first touch for the next frame only.</summary>
    public void Touch(TouchPhase phase, Vector2 position) => World.Input.Set(new Touch(phase, position));

    /// <summary>The host's game process ends with it, on the thread that ran it.</summary>
    public void Dispose()
    {
        if (process is not null)
        {
            GameProcess.End(process);
        }

        (fileWriter as IDisposable)?.Dispose();
        folderLock?.Dispose();
        if (ownedDirectory is not null && Directory.Exists(ownedDirectory))
        {
            Directory.Delete(ownedDirectory, recursive: true);
        }
    }

    /// <summary>Held by the host, not by one process of it, so a restart on the same folder keeps it.</summary>
    private DataFolderLock TakeLock(string directory)
    {
        Directory.CreateDirectory(directory);
        var taken = DataFolderLock.Take(directory);
        if (taken.Problem is { } problem)
        {
            Log.Write(problem);
        }

        return taken;
    }

    private World StartProcess()
    {
        GameProcess.Begin();
        process = GameProcess.Current;
        options.ProcessBegun();
        Files = options.Files(new DiskFileSystem(DataDirectory));
        var completions = new CompletionQueue();
        Services.Connect(completions);
        GameServices = options.GameServices?.Invoke(this, completions) ?? Services;
        var services = new HostServices(Clock, options.Random(options.Seed), Log, Files, Audio)
        {
            Completions = completions,
            GameServices = GameServices,
            Ads = options.Ads(),
            FileWriter = fileWriter,
            Language = options.Language,
            LocalizationSeconds = options.LocalizationSeconds,
            Clipboard = Clipboard,
            FolderUnlocked = options.FolderUnlocked || folderLock?.Problem is not null,
        };
        var world = new World(services, scene, options.StartOrder);
        world.Build();
        return world;
    }
}
