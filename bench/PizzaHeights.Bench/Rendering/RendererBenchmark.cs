using BenchmarkDotNet.Attributes;
using PizzaHeights.Desktop.Rendering;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Headless;
using PizzaHeights.Scene;

namespace PizzaHeights.Bench.Rendering;

/// <summary>
/// The renderer's frame, the walk of the world and the preparation of every draw call, against a sink
/// that only counts them: a fresh game, and late towers of 40 and 200 bought floors of three chefs
/// each, all working, the camera at rest over the shop. The world stands still between frames, so
/// every text has been drawn before: a frame should allocate nothing, and cost no more for the floors
/// scrolled out of view.
/// </summary>
[MemoryDiagnoser]
public class RendererBenchmark
{
    /// <summary>From this level a floor has its third chef.</summary>
    private const int Level = 75;

    /// <summary>Long enough for every chef to have handed in batches and the cabin to run its circuit.</summary>
    private const double WarmUpSeconds = 60;

    private HeadlessHost host = null!;
    private Renderer renderer = null!;
    private CountingSink sink = null!;

    /// <summary>1 is a fresh game, its one floor at level 1.</summary>
    [Params(1, 40, 200)]
    public int BoughtFloors { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        host = new HeadlessHost(GameScene.Build, new HeadlessOptions { StartOrder = StartOrder.Of });
        host.Step();
        if (BoughtFloors > 1)
        {
            WriteLateTower(DataManagerJson.PlayerDataSet, BoughtFloors);
            host.Restart();
        }

        host.RunFor(WarmUpSeconds);
        sink = new CountingSink();
        renderer = new Renderer(new StandInSprites().Find, sink);
        renderer.Draw(host.World);
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    [Benchmark(Description = "the renderer's frame")]
    public int Frame()
    {
        renderer.Draw(host.World);
        return sink.Calls;
    }

    private static void WriteLateTower(PlayerDataSet saved, int floors)
    {
        var record = saved.MyData;
        record.KitchenCount = floors + 1;
        record.KitchensLevels = [.. Enumerable.Repeat(Level, floors)];
        record.KitchensPizzaCount = [.. Enumerable.Repeat(0.0, floors)];
        record.ElevatorLevel = Level;
        record.SalesDepLevel = Level;
        saved.Save();
    }
}
