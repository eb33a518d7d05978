using System.Globalization;
using PizzaHeights.Platform.Files;
using PizzaHeights.Platform.Logging;

namespace PizzaHeights.Persistence;

/// <summary>
/// The game an import replaces, kept as a file of its own beside the saved game, named by the moment of
/// the import. An earlier backup is never overwritten, and start-up never takes one for the saved game.
/// </summary>
public static class ImportBackup
{
    public const string Prefix = DataManagerJson.FileName + ".before-import-";

    /// <summary>The backup's file name, or null when it could not be written (then nothing may be replaced).</summary>
    public static string? Keep(IFileSystem files, ILog log, PlayerData record, DateTime now)
    {
        var name = FreeName(files, Prefix + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        try
        {
            files.WriteAllBytes(name, PlayerDataJson.ToBytes(record));
            log.Write($"Kept the game an import replaces as {name}.");
            return name;
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            log.Write($"The game an import would replace could not be kept as {name} ({failed.Message}); nothing was imported.");
            return null;
        }
    }

    private static string FreeName(IFileSystem files, string name)
    {
        var free = name;
        for (var n = 2; files.Exists(free); n++)
        {
            free = string.Create(CultureInfo.InvariantCulture, $"{name}-{n}");
        }

        return free;
    }
}
