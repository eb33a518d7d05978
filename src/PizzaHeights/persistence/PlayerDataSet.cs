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
    private readonly Utf8JsonWriter writer;

    public PlayerData MyData = new();

    public PlayerDataSet(string fileName, IFileSystem files, ILog log)
        : base(fileName, files, log)
    {
        writer = new Utf8JsonWriter(buffer);
        Load();
    }

    /// <summary>Writes the whole record through to the file before returning.</summary>
    public override void Save()
    {
        PlayerDataRepair.MakeFinite(MyData, Log);
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        PlayerDataJson.Write(writer, MyData);
        SavedFile.Write(buffer.WrittenSpan);
    }

    public override void Load()
    {
        var loaded = Read(PlayerDataJson.Parse, out var fromBackup);
        if (loaded is null)
        {
            MyData = new PlayerData(0, 0, 0, 2, 0, 1, [1], [0], 1, 0);
            Save();
            Log.Write(CreatedLine);
            return;
        }

        MyData = loaded;
        PlayerDataRepair.Repair(MyData, Log);
        if (fromBackup)
        {
            // The file itself is gone or kept aside: write it again from the backup.
            Save();
        }

        Log.Write(LoadedLine);
    }
}
