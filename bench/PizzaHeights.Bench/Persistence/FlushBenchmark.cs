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
public class FlushBenchmark
{
    public enum Writer
    {
        GameThread,
        Background,
    }

    private string folder = null!;
    private IFileWriter writer = null!;
    private PlayerDataSet dataSet = null!;
    private double realSeconds;

    [Params(Writer.GameThread, Writer.Background)]
    public Writer On { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("pizza-heights-bench-").FullName;
        writer = On == Writer.Background ? new BackgroundFileWriter() : InlineFileWriter.Instance;
        dataSet = new PlayerDataSet(DataManagerJson.FileName, new DiskFileSystem(folder), new CapturedLog(), writer);
        var record = dataSet.MyData;
        record.Coin = 123456789.125;
        record.KitchenCount = 41;
        record.KitchensLevels = [.. Enumerable.Range(0, 40).Select(floor => 75 + floor)];
        record.KitchensPizzaCount = [.. Enumerable.Range(0, 40).Select(floor => 1520.5 / (floor + 1))];
        dataSet.Save();
        dataSet.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        dataSet.Flush();
        (writer as IDisposable)?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [IterationSetup]
    public void SaveOnce()
    {
        writer.WaitUntilIdle();
        dataSet.MyData.Coin += 1;
        dataSet.Save();
        realSeconds += SavedFile.FlushIntervalSeconds;
    }

    [Benchmark(Description = "the flush that falls due in a frame, on the game thread")]
    public void FlushDue() => dataSet.FlushIfDue(realSeconds);
}
