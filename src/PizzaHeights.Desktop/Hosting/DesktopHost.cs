using System.Runtime.ExceptionServices;
using PizzaHeights.Content;
using PizzaHeights.Desktop.Art;
using PizzaHeights.Desktop.Launch;
using PizzaHeights.Desktop.Logging;
using PizzaHeights.Desktop.Rendering;
using PizzaHeights.Desktop.Sound;
using PizzaHeights.Desktop.StandIns;
using PizzaHeights.Desktop.Windowing;
using PizzaHeights.Engine;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Audio;
using PizzaHeights.Platform.Completions;
using PizzaHeights.Platform.Files;
using PizzaHeights.Platform.Timing;
using PizzaHeights.Scene;
using Raylib_cs;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// Runs the game in a window until it closes: each drawn frame gathers input, runs the fixed game steps
/// the pacing owes (see <see cref="FixedStep"/>), then draws and plays what the world holds, and waits
/// for the next frame while reading the mouse and keys. It quits as a close does on the first request,
/// the window's or a signal's (see <see cref="QuitRequest"/>).
/// </summary>
public sealed class DesktopHost(LaunchOptions options, string dataDirectory, bool folderUnlocked = false)
{
    private readonly ConsoleLog log = new();
    private readonly FramePacing pacing = FramePacing.For(options);
    private readonly QuitRequest quit = new();
    private readonly SlowFrames slowFrames = SlowFrames.From(Environment.GetEnvironmentVariable);

    /// <summary>The check of the authored values, run while the window opens; its one-line problem, or null when they are sound.</summary>
    public Task<string?> ContentCheck { get; init; } = Task.FromResult<string?>(null);

    /// <summary>Plays until the quit; the process's exit code, which tells a quit on a signal from a close.</summary>
    public int Run()
    {
        using (quit)
        {
            RunWindow();
        }

        return quit.ExitCode;
    }

    private void RunWindow()
    {
        // The letters, the kept art, the authored values, the window's stored place, the audio device and the
        // world need no window: they are made, read, opened and built on workers while it opens, and handed to
        // this thread, the window's, once it is.
        GameWindow.QuietLog();
        StartTimes.Mark("Raylib's library loaded");
        var letters = Task.Run(() =>
        {
            var picture = RaylibDrawSink.Rasterise();
            StartTimes.Mark("the letters rasterised");
            return picture;
        });
        ContentAtStart.ReadAheadOfTheWorld();

        // Made before the world and ended after the window, so it ends after the quit save has waited for it.
        using var fileWriter = new BackgroundFileWriter();
        var audio = new LaterAudioOutput();
        var built = Task.Run(() => StartWorld(audio, fileWriter));
        var keptArt = Task.Run(() =>
        {
            var kept = KeptArt.Read(CacheFolder());
            StartTimes.Mark("the kept art read");
            return kept;
        });
        var sound = Task.Run(() => RaylibAudioOutput.Open(log));
        var remembered = Task.Run(() => new WindowMemory(new DiskFileSystem(dataDirectory), log));
        var window = new RaylibWindowSystem();
        StartTimes.Mark("the workers started");
        try
        {
            OpenWindow(window, new StartedAhead(letters, keptArt, built, remembered, sound, audio));
        }
        finally
        {
            // Where the start ended before the frames, the device opened beside the window is closed all the same.
            sound.GetAwaiter().GetResult().Dispose();
        }
    }

    private void OpenWindow(RaylibWindowSystem window, StartedAhead ahead)
    {
        GameWindow.Open();
        StartTimes.Mark("the hidden window");
        try
        {
            // Still hidden: values that fail their check end the start before the player sees a window.
            if (ContentCheck.GetAwaiter().GetResult() is { } broken)
            {
                throw new BrokenContentException(broken);
            }

            StartTimes.Mark("the authored values' check waited for");
            var memory = ahead.Memory.GetAwaiter().GetResult();
            memory.Restore(window);
            StartTimes.Mark("the window's place");
            try
            {
                RunGame(ahead);
            }
            finally
            {
                memory.Store(window);
            }
        }
        finally
        {
            GameWindow.Close();
            StartTimes.Mark("the window closed");
        }
    }

    private void RunGame(StartedAhead ahead)
    {
        Exception? stopped;
        FrameOutput output;
        using (var letters = ahead.Letters.GetAwaiter().GetResult())
        {
            (stopped, output) = Play(letters, ahead);
        }

        // The quit has saved the run's stocks and its quit time: a step or a picture that failed must not cost
        // them. The art, the font and the sound are given back first, so the picture's encoding takes their room.
        using (output)
        {
            if (stopped is not null)
            {
                ExceptionDispatchInfo.Throw(stopped);
            }

            if (options.Screenshot is { } path)
            {
                SavePicture($"the screenshot {path}", () => output.SaveCanvas(path));
                StartTimes.Mark("the screenshot written");
            }
        }
    }

    /// <summary>The game from its start to its quit; the failed step that ended the frames early, if one did.</summary>
    private (Exception? Stopped, FrameOutput Output) Play(FontPicture? letters, StartedAhead ahead)
    {
        StartTimes.Mark("the letters waited for");
        var kept = ahead.KeptArt.GetAwaiter().GetResult();
        StartTimes.Mark("the kept art waited for");
        using var art = SpriteAtlas.Load(log, kept);
        StartTimes.Mark("the art");
        WindowIcon.Apply(art.Icon);
        using var sink = RaylibDrawSink.Load(log, letters);
        StartTimes.Mark("the icon and the font");
        using var audio = ahead.Sound.GetAwaiter().GetResult();
        StartTimes.Mark("the audio device and the sounds waited for");
        var (world, process) = ahead.World.GetAwaiter().GetResult();
        StartTimes.Mark("the world waited for");
        GameProcess.Continue(process);
        ahead.LaterAudio.Connect(audio);
        var wholeFrames = Environment.GetEnvironmentVariable(FrameOutput.WholeFramesVariable) == "1";
        var backBufferKept = DirectGl.InUse ? GlxSubBuffer.ForCurrentWindow() : null;
        var output = new FrameOutput(art.Find, art.OpaqueArea, sink, options, wholeFrames, backBufferKept);
        StartTimes.Mark("the frame output");
        var stopped = RunScript(() => RunFrames(world, output, audio));
        StartTimes.Mark("the frames");
        output.Finish(world);
        world.NotifyQuit();
        world.Teardown();
        StartTimes.Mark("the quit");
        return (stopped, output);
    }

    private string? CacheFolder()
    {
        var folder = CacheDirectories.Resolve(Environment.GetEnvironmentVariable, out var problem);
        if (folder is null)
        {
            log.Write($"Art: the painted art is not kept between starts: {problem}.");
        }

        return folder;
    }

    /// <summary>The frames, or the failed step that ended them early: a bad click or a picture that could not be written.</summary>
    private static Exception? RunScript(Action runFrames)
    {
        try
        {
            runFrames();
            return null;
        }
        catch (Exception stopped) when (stopped is BadClickException or ScreenshotException)
        {
            return stopped;
        }
    }

    private static void SavePicture(string what, Action save)
    {
        try
        {
            save();
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ScreenshotException(what, failed);
        }
    }

    /// <summary>On a worker, while the window opens: nothing here may call Raylib.</summary>
    private (World World, GameProcess.Token Process) StartWorld(IAudioOutput audio, IFileWriter fileWriter)
    {
        StartTimes.Mark("the world's worker begins");
        var process = GameProcess.Begin();
        var files = new DiskFileSystem(dataDirectory);
        var completions = new CompletionQueue();
        var failures = StandInFailures.Parse(Environment.GetEnvironmentVariable(StandInFailures.Variable), pacing.Seed, out var unreadable);
        if (unreadable is not null)
        {
            log.Write(unreadable);
        }

        var quitFlush = new QuitFlush();
        var gameServices = new LocalGameServices(
            LocalGameServices.FolderIn(dataDirectory), pacing.Clock, log, completions, ServicesValues.Current.Catalogue, failures, quitFlush);
        var services = new HostServices(pacing.Clock, new SeededRandom(pacing.Seed), log, files, audio)
        {
            QuitFlush = quitFlush,
            Completions = completions,
            GameServices = gameServices,
            Ads = new SponsorCardService(failures),
            Language = options.Language,
            FileWriter = fileWriter,
            Clipboard = new RaylibClipboard(),
            FolderUnlocked = folderUnlocked,
        };
        var world = new World(services, GameScene.Build, StartOrder.Of) { SpriteSizes = SpriteSizes.Of };
        world.Build();
        StartTimes.Mark("the world built");

        // The worker goes back to the pool: nothing it runs next may find the game's values.
        GameProcess.End(process);
        return (world, process);
    }

    /// <summary>The canvas is drawn by <paramref name="output"/> in every frame a script takes a picture of, since a script's run is looked at throughout.</summary>
    private void RunFrames(World world, FrameOutput output, RaylibAudioOutput audio)
    {
        var lifecycle = new HostLifecycle(world);
        var mouse = new MouseInput();
        var keyboard = new KeyboardInput();
        mouse.Turn(options.Wheel);
        mouse.Listen(log);
        var script = new ScriptedInput(options.Script);
        var frames = 0;

        // Made once: a lambda written in the loop would be a new delegate every frame.
        Func<bool> pollAgain = () =>
        {
            Raylib.PollInputEvents();
            ReadDevices(mouse, keyboard);

            // A minimised game takes no steps, so a press it still holds must not cut every wait short.
            return !lifecycle.IsPaused && (mouse.HasWaiting || keyboard.HasWaiting);
        };
        var allocations = FrameAllocations.For(options);
        while (!quit.IsAsked)
        {
            allocations?.Begin(output.TextsChanged, lifecycle.Changes);
            var fit = GameWindow.CurrentFit();
            lifecycle.Observe(Raylib.IsWindowMinimized(), Raylib.IsWindowFocused());
            pacing.Rest(lifecycle.IsResting);

            // A minimised game takes no steps, so the script waits with it instead of playing on past it.
            var planned = lifecycle.IsPaused ? ScriptFrame.OneStep : script.NextFrame(world, mouse, keyboard, frames + 1);
            var steps = pacing.StepsThisFrame(planned.Steps);
            if (lifecycle.IsPaused)
            {
                world.Rest();
                pacing.Forget();
            }
            else
            {
                RunSteps(world, mouse, keyboard, fit, steps);
            }

            StartTimes.MarkFirst(frames, "the first frame's steps");
            audio.Sync(world.AudioSources, lifecycle.IsPaused);
            slowFrames.Rest();
            ShowFrame(output, world, fit, frames + 1, planned.Picture);
            StartTimes.MarkFirst(frames, "the first frame shown");

            // Raylib polled the devices as the frame was shown; read that poll, and each one while waiting.
            ReadDevices(mouse, keyboard);
            pacing.WaitForNextFrame(pollAgain);
            allocations?.End(frames, output.TextsChanged, lifecycle.Changes);
            if (++frames == options.Frames || (options.EndsWithScript && script.IsOver))
            {
                break;
            }
        }

        // The clicks and keys that came before the quit are played before it, in their order.
        while (!lifecycle.IsPaused && (mouse.HasWaiting || keyboard.HasWaiting))
        {
            RunSteps(world, mouse, keyboard, GameWindow.CurrentFit(), 1);
        }

        allocations?.Write();
    }

    /// <summary>The lambda of a picture's frame is in a method of its own: here it would be made in every frame, a picture or not.</summary>
    private static void ShowFrame(FrameOutput output, World world, Letterbox fit, int frameNumber, ScreenshotStep? picture)
    {
        if (picture is null)
        {
            output.Show(world, fit, frameNumber, picture: null);
            return;
        }

        ShowPicture(output, world, fit, frameNumber, picture);
    }

    private static void ShowPicture(FrameOutput output, World world, Letterbox fit, int frameNumber, ScreenshotStep picture) =>
        SavePicture(picture.ToString(), () =>
        {
            output.Show(world, fit, frameNumber, picture);
            if (!picture.AsShown)
            {
                output.SaveCanvas(picture.FullPath);
            }
        });

    /// <summary>Once per Raylib poll exactly: the wheel's movement and the close are reported for one poll only.</summary>
    private void ReadDevices(MouseInput mouse, KeyboardInput keyboard)
    {
        mouse.Poll();
        keyboard.Poll();
        quit.ReadWindow();
    }

    private void RunSteps(World world, MouseInput mouse, KeyboardInput keyboard, Letterbox fit, int steps)
    {
        for (var step = 0; step < steps; step++)
        {
            pacing.BeforeStep();
            mouse.Gather(world.Input, fit, firstStep: step == 0);
            keyboard.Gather(world.Input);
            world.Step(FixedStep.Seconds);
        }
    }
}
