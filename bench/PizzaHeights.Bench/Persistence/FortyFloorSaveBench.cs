using BenchmarkDotNet.Attributes;
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Files;

namespace PizzaHeights.Bench.Persistence;

/// <summary>
/// A 40-floor game's saved record on a real disk folder, written either at once on the game thread
/// (<see cref="InlineFileWriter"/>) or by the background writer the desktop game has
/// (<see cref="BackgroundFileWriter"/>): the ground the save and flush benchmarks stand on.
/// </summary>
public abstract class FortyFloorSaveBench
{
    public enum Writer
    {
        GameThread,
        Background,
    }

    private string folder = null!;

    [Params(Writer.GameThread, Writer.Background)]
    public Writer On { get; set; }

    protected IFileWriter FileWriter { get; private set; } = null!;

    protected PlayerDataSet DataSet { get; private set; } = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("pizza-heights-bench-").FullName;
        FileWriter = On == Writer.Background ? new BackgroundFileWriter() : InlineFileWriter.Instance;
        DataSet = new PlayerDataSet(DataManagerJson.FileName, new DiskFileSystem(folder), new CapturedLog(), FileWriter);
        var record = DataSet.MyData;
        record.Coin = 123456789.125;
        record.KitchenCount = 41;
        record.KitchensLevels = [.. Enumerable.Range(0, 40).Select(floor => 75 + floor)];
        record.KitchensPizzaCount = [.. Enumerable.Range(0, 40).Select(floor => 1520.5 / (floor + 1))];
        DataSet.Save();
        DataSet.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        DataSet.Flush();
        (FileWriter as IDisposable)?.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
