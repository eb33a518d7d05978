using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Files;

namespace PizzaHeights.Bench.Persistence;

/// <summary>
/// How long the frame of a sale waits for its save, on a 40-floor game: the whole <see cref="PlayerDataSet.Save"/>
/// as the wallet calls it, with the file writer the desktop game has (<see cref="BackgroundFileWriter"/>) or
/// with everything done at once on the game thread. Each save is measured on its own, the writer idle
/// before it, as a sale mostly finds it; the max column is the longest a frame waited.
/// </summary>
[MemoryDiagnoser]
[MinColumn]
[MaxColumn]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 40, iterationCount: 200, invocationCount: 1)]
public class SaleSaveBenchmark : FortyFloorSaveBench
{
    [IterationSetup]
    public void WriterIdle()
    {
        FileWriter.WaitUntilIdle();
        DataSet.MyData.Coin += 1;
    }

    [Benchmark(Description = "a sale's save, on the game thread")]
    public void SaleSave() => DataSet.Save();
}
