using System.Numerics;
using BenchmarkDotNet.Attributes;
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Scene;

namespace PizzaHeights.Bench.Production;

/// <summary>
/// A late tower of many floors (see <see cref="BenchTower"/>), all working. One frame of logic should
/// cost in proportion to the floors, stay far below a display frame and allocate nothing, with no pointer
/// and with a mouse resting over the tower, as it mostly does in the window: every frame then asks what
/// lies under it.
/// </summary>
[MemoryDiagnoser]
public class FrameLogicBenchmark
{
    /// <summary>
    /// Ten seconds of frames are measured together: the floors of the tower were all bought at once, so
    /// their chefs cook and walk in step, and a frame costs almost nothing while they all cook and much
    /// more while they all walk. A few of their cycles in each measurement keep its mean from depending
    /// on where in the cycle it began.
    /// </summary>
    private const int FramesPerInvoke = 600;

    private static readonly Vector2 OverTheTower = new(540f, 960f);

    private HeadlessHost host = null!;

    /// <summary>
    /// Up to beyond the tallest tower the floor prices allow (a saved game is mended down to it), to show
    /// how the cost grows with the floors.
    /// </summary>
    [Params(40, 1000, 10000)]
    public int BoughtFloors { get; set; }

    [Params(false, true)]
    public bool MouseOverTower { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        host = new HeadlessHost(GameScene.Build, new HeadlessOptions { StartOrder = StartOrder.Of });

        // Made late after the saved game was loaded and mended, so the tower's first frame reads it
        // whatever its height.
        BenchTower.MakeLate(DataManagerJson.PlayerDataSet.MyData, BoughtFloors);
        host.RunFor(BenchTower.WarmUpSeconds);
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    [Benchmark(Description = "one frame of a tower of three chefs a floor", OperationsPerInvoke = FramesPerInvoke)]
    public void Frame()
    {
        for (var frame = 0; frame < FramesPerInvoke; frame++)
        {
            if (MouseOverTower)
            {
                host.World.Input.Set(null, OverTheTower);
            }

            host.Step();
        }
    }
}
