using BenchmarkDotNet.Attributes;
using PizzaHeights.Desktop.Art;
using PizzaHeights.Desktop.Hosting;
using PizzaHeights.Desktop.Rendering;
using PizzaHeights.Headless;

namespace PizzaHeights.Bench.Rendering;

/// <summary>
/// A whole frame in the window as the game makes it: one game step and the renderer's frame drawn at
/// the window's size, on the machine's own graphics (under xvfb-run, the software renderer); beside it
/// the same frame drawn into the full 1080 x 1920 canvas and scaled into the window, as a screenshot's
/// frame is (and every frame was). It opens a window, so it needs a display.
/// </summary>
[MemoryDiagnoser]
public class WindowFrameBenchmark
{
    private HeadlessHost host = null!;
    private SpriteAtlas art = null!;
    private RaylibDrawSink sink = null!;
    private CanvasTarget canvas = null!;
    private Renderer renderer = null!;

    /// <summary>
    /// A fresh game, and late towers (level 75, three chefs a floor), the one of a single floor telling
    /// what the floors' level costs from what their number does.
    /// </summary>
    public static IEnumerable<WindowTower> Towers =>
        [new(1, Late: false), new(1, Late: true), new(40, Late: true), new(200, Late: true)];

    [ParamsSource(nameof(Towers))]
    public WindowTower Tower { get; set; } = null!;

    [GlobalSetup]
    public void SetUp()
    {
        host = Tower.Late ? BenchTower.StartLate(Tower.BoughtFloors) : BenchTower.Start(Tower.BoughtFloors);
        GameWindow.QuietLog();
        GameWindow.Open();

        // Painted afresh, never from the player's cache folder.
        art = SpriteAtlas.Load(new CapturedLog(), cacheFolder: null);
        sink = RaylibDrawSink.Load(new CapturedLog(), RaylibDrawSink.Rasterise());
        canvas = CanvasTarget.FullSize();
        renderer = new Renderer(art.Find, sink);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        canvas.Dispose();
        sink.Dispose();
        art.Dispose();
        GameWindow.Close();
        host.Dispose();
    }

    [Benchmark(Description = "a frame in the window")]
    public void Frame()
    {
        host.Step();
        WindowView.Begin(GameWindow.CurrentFit());
        renderer.Draw(host.World);
        WindowView.End();
    }

    [Benchmark(Baseline = true, Description = "a frame through the full canvas")]
    public void FrameThroughCanvas()
    {
        host.Step();
        canvas.BeginFrame(new Letterbox(1f, System.Numerics.Vector2.Zero));
        renderer.Draw(host.World);
        canvas.EndFrame();
        canvas.Present(GameWindow.CurrentFit());
    }
}
