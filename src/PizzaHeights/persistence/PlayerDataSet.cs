using System.Buffers;
using System.Text.Json;
using PizzaHeights.Platform.Files;
using PizzaHeights.Platform.Logging;

namespace PizzaHeights.Persistence;

/// <summary>The saved game: the record in memory and its file, loaded at once when the set is made.</summary>
public sealed class PlayerDataSet : DataSet<PlayerData>
{
    public const string LoadedLine = "**********Data Loaded";
    public const string CreatedLine = "***********Data Not Found. Created New One";

    // Kept between saves: the wallet saves on every sale, and a save should allocate next to nothing.
    private readonly ArrayBufferWriter<byte> buffer = new(512);
    private readonly Utf8JsonWriter json;

    public PlayerData MyData = new();

    public PlayerDataSet(string fileName, IFileSystem files, ILog log, IFileWriter? writer = null)
        : base(fileName, files, log, writer)
    {
        json = new Utf8JsonWriter(buffer);
        Load();
    }

    /// <summary>True when no readable saved game was found although files of one were there: they are <see cref="DataSet{T}.KeptAside"/>.</summary>
    public bool ReplacedByNewGame { get; private set; }

    /// <summary>True when this load made a new game: there was no saved game, or none that could be read.</summary>
    public bool StartedAnew { get; private set; }

    /// <summary>Called with the record as each save begins: figures gathered elsewhere join it there, so the file never lags them.</summary>
    public Action<PlayerData>? BeforeSave { get; set; }

    /// <summary>Writes the whole record through to the file before returning.</summary>
    public override void Save()
    {
        BeforeSave?.Invoke(MyData);
        PlayerDataRepair.MakeFinite(MyData, Log);
        buffer.ResetWrittenCount();
        json.Reset(buffer);
        PlayerDataJson.Write(json, MyData);
        SavedFile.Write(buffer.WrittenSpan);
    }

    public override void Load()
    {
        var loaded = Read(PlayerDataJson.Parse, PlayerDataRepair.Repair, PlayerDataRepair.HoldsOtherwise, out var mustRewrite);
        if (loaded is null)
        {
            MyData = new PlayerData(0, 0, 0, 2, 0, 1, [1], [0], 1, 0);
            ReplacedByNewGame = KeptAside.Count > 0;
            StartedAnew = true;
            Save();
            Log.Write(CreatedLine);
            return;
        }

        MyData = loaded;

        // A saved game from before the statistics has a tower but no best tower yet; the figure follows from the tower.
        MyData.Statistics.TowerStands(MyData.KitchenCount - 1);
        if (mustRewrite)
        {
            // The file itself is gone, kept aside or not what was loaded: write it again from the record.
            Save();
        }

        Log.Write(LoadedLine);
    }
}
