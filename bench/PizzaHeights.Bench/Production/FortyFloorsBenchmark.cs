using BenchmarkDotNet.Attributes;
using PizzaHeights.Platform.Headless;

namespace PizzaHeights.Bench.Production;

/// <summary>
/// A late tower: 40 bought floors with three chefs each, the elevator and the sales department at the
/// same level, all working. One frame of logic should stay far below a display frame and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FortyFloorsBenchmark
{
    public const int BoughtFloors = 40;

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void SetUp() => host = BenchTower.Start(BoughtFloors);

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    [Benchmark(Description = "one frame, 40 floors of three chefs")]
    public void Frame() => host.Step();
}
