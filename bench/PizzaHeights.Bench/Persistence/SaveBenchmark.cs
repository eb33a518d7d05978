using BenchmarkDotNet.Attributes;
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Files;

namespace PizzaHeights.Bench.Persistence;

/// <summary>
/// What the wallet pays on every sale: one <see cref="PlayerDataSet.Save"/> of a game in progress,
/// against the least any atomic save can cost, writing the same bytes to a temporary file and renaming
/// it over the old one. The flush to the disk, which runs every few seconds and not per save, is
/// measured on its own.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class SaveBenchmark
{
    private string folder = null!;
    private PlayerDataSet dataSet = null!;
    private byte[] bytes = null!;
    private string savePath = null!;
    private string tempPath = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("pizza-heights-bench-").FullName;
        dataSet = new PlayerDataSet(DataManagerJson.FileName, new DiskFileSystem(folder), new CapturedLog());
        var record = dataSet.MyData;
        record.Coin = 123456789.125;
        record.Gem = 42;
        record.KitchenCount = 9;
        record.KitchensLevels = [120, 95, 80, 61, 44, 30, 12, 1];
        record.KitchensPizzaCount = [1520.5, 830.25, 412, 97.75, 40, 12.5, 3, 0];
        record.SalesDepPizzaCount = 64.5;
        record.prestigeEXP = 0.375f;
        dataSet.Save();
        bytes = File.ReadAllBytes(Path.Combine(folder, DataManagerJson.FileName));
        savePath = Path.Combine(folder, "bare.dat");
        tempPath = Path.Combine(folder, "bare.dat.tmp");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark(Baseline = true)]
    public void BareWriteAndRename()
    {
        File.WriteAllBytes(tempPath, bytes);
        File.Move(tempPath, savePath, overwrite: true);
    }

    [Benchmark]
    public void Save()
    {
        dataSet.MyData.Coin += 1;
        dataSet.Save();
    }

    [Benchmark]
    public void SaveAndFlushToDisk()
    {
        dataSet.MyData.Coin += 1;
        dataSet.Save();
        dataSet.Flush();
    }
}
