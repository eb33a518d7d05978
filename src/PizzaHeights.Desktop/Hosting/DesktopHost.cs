using PizzaHeights.Content;
using PizzaHeights.Desktop.Art;
using PizzaHeights.Desktop.Launch;
using PizzaHeights.Desktop.Logging;
using PizzaHeights.Desktop.Rendering;
using PizzaHeights.Desktop.Sound;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Ads;
using PizzaHeights.Platform.Completions;
using PizzaHeights.Platform.Files;
using PizzaHeights.Platform.Services.Local;
using PizzaHeights.Platform.Timing;
using PizzaHeights.Scene;
using Raylib_cs;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// Runs the game in a window until it closes: each drawn frame gathers input, runs the fixed game steps
/// the pacing owes (see <see cref="FixedStep"/>), then draws and plays what the world holds, and waits
/// for the next frame while reading the mouse and keys.
/// </summary>
public sealed class DesktopHost(LaunchOptions options, string dataDirectory)
{
    private readonly ConsoleLog log = new();
    private readonly FramePacing pacing = FramePacing.For(options);

    public void Run()
    {
        GameWindow.Open();
        try
        {
            RunGame();
        }
        finally
        {
            GameWindow.Close();
        }
    }

    private void RunGame()
    {
        using var art = SpriteAtlas.Paint();
        using var sink = RaylibDrawSink.Load(log);
        using var audio = RaylibAudioOutput.Open(log);
        using var canvas = new CanvasTarget();
        var world = StartWorld(art, audio);
        var output = new FrameOutput(new Renderer(art.Find, sink), canvas, options);
        RunFrames(world, output, audio);
        output.Finish(world);

        // The quit saves the run's stocks and its quit time; a picture that cannot be written must not cost them.
        world.NotifyQuit();
        world.Teardown();
        if (options.Screenshot is { } path)
        {
            SavePicture(canvas, path);
        }
    }

    private static void SavePicture(CanvasTarget canvas, string path)
    {
        try
        {
            canvas.SavePng(path);
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ScreenshotException(path, failed);
        }
    }

    private World StartWorld(SpriteAtlas art, RaylibAudioOutput audio)
    {
        GameProcess.Begin();
        var files = new DiskFileSystem(dataDirectory);
        var completions = new CompletionQueue();
        var gameServices = new LocalGameServices(
            LocalGameServices.FolderIn(dataDirectory), pacing.Clock, log, completions, ServicesValues.Current.Catalogue);
        var services = new HostServices(pacing.Clock, new SeededRandom(pacing.Seed), log, files, audio)
        {
            Completions = completions,
            GameServices = gameServices,
            Ads = new SponsorCardService(),
            Language = options.Language,
            Clipboard = new RaylibClipboard(),
        };
        var world = new World(services, GameScene.Build, StartOrder.Of) { SpriteSizes = art.SizeOf };
        world.Build();
        return world;
    }

    private void RunFrames(World world, FrameOutput output, RaylibAudioOutput audio)
    {
        var lifecycle = new HostLifecycle(world);
        var mouse = new MouseInput();
        var keyboard = new KeyboardInput();
        mouse.Turn(options.Wheel);
        var script = new ScriptedInput(options.Script);
        var frames = 0;

        // Made once: a lambda written in the loop would be a new delegate every frame.
        Action pollAgain = () =>
        {
            Raylib.PollInputEvents();
            ReadDevices(mouse, keyboard);
        };
        while (!Raylib.WindowShouldClose())
        {
            script.PressDue(world, mouse, keyboard, frames + 1);

            var steps = pacing.StepsThisFrame();
            var fit = GameWindow.CurrentFit();
            lifecycle.Observe(Raylib.IsWindowMinimized(), Raylib.IsWindowFocused());
            if (lifecycle.IsPaused)
            {
                world.SyncRealTime();
                pacing.Forget();
            }
            else
            {
                RunSteps(world, mouse, keyboard, fit, steps);
            }

            audio.Sync(world.AudioSources, lifecycle.IsPaused);
            output.Show(world, fit, frames + 1);

            // Raylib polled the devices as the frame was shown; read that poll, and each one while waiting.
            ReadDevices(mouse, keyboard);
            pacing.WaitForNextFrame(pollAgain);
            if (++frames == options.Frames)
            {
                break;
            }
        }
    }

    /// <summary>Once per Raylib poll exactly: the wheel's movement is counted per poll.</summary>
    private static void ReadDevices(MouseInput mouse, KeyboardInput keyboard)
    {
        mouse.Poll();
        keyboard.Poll();
    }

    private static void RunSteps(World world, MouseInput mouse, KeyboardInput keyboard, Letterbox fit, int steps)
    {
        for (var step = 0; step < steps; step++)
        {
            if (step == 0)
            {
                mouse.Gather(world.Input, fit);
                keyboard.Gather(world.Input);
            }
            else
            {
                MouseInput.Continue(world.Input);
            }

            world.Step(FixedStep.Seconds);
        }
    }
}
