using BenchmarkDotNet.Attributes;
using PizzaHeights.Desktop.Rendering;
using PizzaHeights.Headless;

namespace PizzaHeights.Bench.Rendering;

/// <summary>
/// The renderer's frame, the walk of the world and the preparation of every draw call, against a sink
/// that only counts them (see <see cref="Bench.BenchTower"/> for the towers). The world stands still between
/// frames, so every text has been drawn before: a frame should allocate nothing, and cost no more for
/// the floors scrolled out of view.
/// </summary>
[MemoryDiagnoser]
public class RendererBenchmark
{
    private HeadlessHost host = null!;
    private Renderer renderer = null!;
    private CountingSink sink = null!;

    /// <summary>1 is a fresh game.</summary>
    [Params(1, 40, 200)]
    public int BoughtFloors { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        host = BenchTower.Start(BoughtFloors);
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
}
