using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Files;

namespace PizzaHeights.Bench.Persistence;

/// <summary>
/// What the periodic flush of the saved game and its backup costs the game thread, on a 40-floor game
/// saved once since the last flush. At once on the game thread (<see cref="InlineFileWriter"/>, the
/// steps every frame that fell due took before) or handed to the background writer, which copies the
/// record and leaves the disk to the writer's thread. Each flush is measured on its own: the writer has
/// finished the last one before the next save and flush.
/// </summary>
[MemoryDiagnoser]
[MinColumn]
[MaxColumn]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 40, iterationCount: 200, invocationCount: 1)]
public class FlushBenchmark : FortyFloorSaveBench
{
    private double realSeconds;

    [IterationSetup]
    public void SaveOnce()
    {
        FileWriter.WaitUntilIdle();
        DataSet.MyData.Coin += 1;
        DataSet.Save();
        realSeconds += SavedFile.FlushIntervalSeconds;
    }

    [Benchmark(Description = "the flush that falls due in a frame, on the game thread")]
    public void FlushDue() => DataSet.FlushIfDue(realSeconds);
}
