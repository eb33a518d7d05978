using BenchmarkDotNet.Attributes;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Headless;
using PizzaHeights.Scene;

namespace PizzaHeights.Bench.Production;

/// <summary>
/// A late tower: 40 bought floors with three chefs each, the elevator and the sales department at the
/// same level, all working. One frame of logic should stay far below a display frame and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FortyFloorsBenchmark
{
    public const int BoughtFloors = 40;

    /// <summary>From this level a floor has its third chef.</summary>
    public const int Level = 75;

    /// <summary>Long enough for every chef to have handed in batches and the cabin to run its circuit.</summary>
    private const double WarmUpSeconds = 60;

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        host = new HeadlessHost(GameScene.Build, new HeadlessOptions { StartOrder = StartOrder.Of });
        host.Step();
        WriteLateTower(DataManagerJson.PlayerDataSet);
        host.Restart();
        host.RunFor(WarmUpSeconds);
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    [Benchmark(Description = "one frame, 40 floors of three chefs")]
    public void Frame() => host.Step();

    private static void WriteLateTower(PlayerDataSet saved)
    {
        var record = saved.MyData;
        record.KitchenCount = BoughtFloors + 1;
        record.KitchensLevels = [.. Enumerable.Repeat(Level, BoughtFloors)];
        record.KitchensPizzaCount = [.. Enumerable.Repeat(0.0, BoughtFloors)];
        record.ElevatorLevel = Level;
        record.SalesDepLevel = Level;
        saved.Save();
    }
}
