using System.Diagnostics;
using System.Globalization;
using System.IO.Hashing;
using PizzaHeights.Platform.Logging;

namespace PizzaHeights.Desktop.Art;

/// <summary>
/// Writes the painted art as it is painted, into a file of its own beside the kept one, which replaces the
/// kept file in one step once it is whole and on the disk: a crash or a full disk leaves the old file or
/// the new, never a torn one. Keeping the art is a convenience: a folder that cannot be written is said
/// once in the log, and the game goes on without it.
/// </summary>
public sealed class SpriteCacheWriter : IDisposable
{
    private readonly SpriteCacheFile cache;
    private readonly ILog log;
    private readonly string partial;
    private readonly XxHash3 checksum = new();
    private FileStream? file;

    internal SpriteCacheWriter(SpriteCacheFile cache, ILog log)
    {
        this.cache = cache;
        this.log = log;
        partial = $"{cache.Path}.{Environment.ProcessId}.partial";
        try
        {
            Open();
        }
        catch (Exception failed) when (IsDiskTrouble(failed))
        {
            GiveUp(failed);
        }
    }

    public void Append(ReadOnlySpan<byte> chain)
    {
        if (file is null)
        {
            return;
        }

        try
        {
            file.Write(chain);
            checksum.Append(chain);
        }
        catch (Exception failed) when (IsDiskTrouble(failed))
        {
            GiveUp(failed);
        }
    }

    /// <summary>Puts the whole file in place of the kept one.</summary>
    public void Commit()
    {
        if (file is null)
        {
            return;
        }

        try
        {
            file.Write(BitConverter.GetBytes(checksum.GetCurrentHashAsUInt64()));
            file.Flush(flushToDisk: true);
            file.Dispose();
            file = null;
            File.Move(partial, cache.Path, overwrite: true);
        }
        catch (Exception failed) when (IsDiskTrouble(failed))
        {
            GiveUp(failed);
        }
    }

    public void Dispose()
    {
        if (file is not null)
        {
            Abandon();
        }
    }

    private void Open()
    {
        var folder = System.IO.Path.GetDirectoryName(cache.Path)!;
        Directory.CreateDirectory(folder);
        RemoveLeftovers(folder);
        file = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None);
        using var header = new BinaryWriter(file, System.Text.Encoding.UTF8, leaveOpen: true);
        SpriteCacheFile.WriteHeader(header, cache.Key, cache.Entries);
    }

    /// <summary>
    /// A start that crashed while it wrote left its partial file behind, tens of megabytes that nothing
    /// would ever read; one of a game still running (from another data folder) is left to it.
    /// </summary>
    private void RemoveLeftovers(string folder)
    {
        var name = System.IO.Path.GetFileName(cache.Path);
        foreach (var leftover in Directory.EnumerateFiles(folder, name + ".*.partial"))
        {
            var writer = System.IO.Path.GetFileName(leftover)[(name.Length + 1)..^".partial".Length];
            if (int.TryParse(writer, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && !IsRunning(id))
            {
                File.Delete(leftover);
            }
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static bool IsDiskTrouble(Exception failed) => failed is IOException or UnauthorizedAccessException or NotSupportedException;

    private void GiveUp(Exception failed)
    {
        log.Write($"Art: the painted art could not be kept in {cache.Path} ({failed.Message}); the next start paints it again.");
        Abandon();
    }

    private void Abandon()
    {
        file?.Dispose();
        file = null;
        try
        {
            File.Delete(partial);
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            // Nothing reads a partial file, so one that stays behind does no harm.
        }
    }
}
