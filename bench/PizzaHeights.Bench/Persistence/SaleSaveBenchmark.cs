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
public class SaleSaveBenchmark
{
    public enum Writer
    {
        GameThread,
        Background,
    }

    private string folder = null!;
    private IFileWriter writer = null!;
    private PlayerDataSet dataSet = null!;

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
    public void WriterIdle()
    {
        writer.WaitUntilIdle();
        dataSet.MyData.Coin += 1;
    }

    [Benchmark(Description = "a sale's save, on the game thread")]
    public void SaleSave() => dataSet.Save();
}
