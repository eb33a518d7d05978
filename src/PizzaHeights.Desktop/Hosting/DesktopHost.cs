using PizzaHeights.Desktop.Art;
using PizzaHeights.Desktop.Launch;
using PizzaHeights.Desktop.Logging;
using PizzaHeights.Desktop.Rendering;
using PizzaHeights.Desktop.Sound;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Files;
using PizzaHeights.Platform.Timing;
using PizzaHeights.Scene;
using Raylib_cs;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>Runs the game in a window: input, one world step, drawing, sound; until the window closes.</summary>
public sealed class DesktopHost(LaunchOptions options, string dataDirectory)
{
    /// <summary>A long stall (a dragged window, a breakpoint) must not turn into one huge jump of game time.</summary>
    public const float MaxStepSeconds = 0.1f;

    private readonly ConsoleLog log = new();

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
        using var text = TextPainter.Load(log);
        using var audio = RaylibAudioOutput.Open(log);
        using var canvas = new CanvasTarget();
        var world = StartWorld(art, audio);
        RunFrames(world, new Renderer(art, text), canvas, audio);
        if (options.Screenshot is { } path)
        {
            canvas.SavePng(path);
        }

        world.NotifyQuit();
        world.Teardown();
    }

    private World StartWorld(SpriteAtlas art, RaylibAudioOutput audio)
    {
        GameProcess.Begin();
        var files = new DiskFileSystem(dataDirectory);
        var services = new HostServices(new SystemClock(), new SeededRandom(Environment.TickCount), log, files, audio);
        var world = new World(services, GameScene.Build, StartOrder.Of) { SpriteSizes = art.SizeOf };
        world.Build();
        return world;
    }

    private void RunFrames(World world, Renderer renderer, CanvasTarget canvas, RaylibAudioOutput audio)
    {
        var lifecycle = new HostLifecycle(world);
        var mouse = new MouseInput();
        var frames = 0;
        while (!Raylib.WindowShouldClose())
        {
            var step = Math.Clamp(Raylib.GetFrameTime(), 0f, MaxStepSeconds);
            var fit = GameWindow.CurrentFit();
            lifecycle.Observe(Raylib.IsWindowMinimized(), Raylib.IsWindowFocused());
            if (lifecycle.IsPaused)
            {
                world.SyncRealTime();
            }
            else
            {
                mouse.Gather(world.Input, fit);
                world.Step(step);
            }

            audio.Sync(world.AudioSources, lifecycle.IsPaused);
            canvas.BeginFrame();
            renderer.Draw(world);
            canvas.EndFrame();
            canvas.Present(fit);
            if (++frames == options.Frames)
            {
                break;
            }
        }
    }
}
