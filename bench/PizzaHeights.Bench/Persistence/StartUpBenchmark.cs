using BenchmarkDotNet.Attributes;
using PizzaHeights.Engine;
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Scene;
using PizzaHeights.Tower;

namespace PizzaHeights.Bench.Persistence;

/// <summary>
/// A start on a saved game of many floors, up to the tallest tower the floor prices allow: the scene is
/// built, the record read and mended, and the first frame rebuilds the floors, pays the offline earnings
/// and starts every chef. The time should grow in proportion to the floors, not faster.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class StartUpBenchmark
{
    private string folder = null!;

    [Params(25, 50, 100, 200)]
    public int BoughtFloors { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        folder = Directory.CreateTempSubdirectory("pizza-heights-bench-start-").FullName;
        var floors = Math.Min(BoughtFloors, TowerLimits.MostKitchens - 1);
        var record = new PlayerData(1e9, 0, 0, floors + 1, 0, 40, [.. Enumerable.Repeat(30, floors)], [.. Enumerable.Repeat(5.0, floors)], 40, 0);
        using var host = new HeadlessHost(GameScene.Build, new HeadlessOptions { DataDirectory = folder, StartOrder = StartOrder.Of });
        DataManagerJson.PlayerDataSet.MyData = record;
        DataManagerJson.PlayerDataSet.Save();
        DataManagerJson.PlayerDataSet.Flush();
    }

    [GlobalCleanup]
    public void CleanUp() => Directory.Delete(folder, recursive: true);

    [Benchmark(Description = "start on a saved game and run its first frame")]
    public World Start()
    {
        using var host = new HeadlessHost(GameScene.Build, new HeadlessOptions { DataDirectory = folder, StartOrder = StartOrder.Of });
        host.Step();
        return host.World;
    }
}
