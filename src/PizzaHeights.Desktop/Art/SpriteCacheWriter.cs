using System.IO.Hashing;
using PizzaHeights.Platform.Logging;
using Raylib_cs;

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
    private readonly MemoryStream index = new();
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

    /// <summary>The next sprite's mip chain, with the box of opaque texels found in it.</summary>
    public void Append(ReadOnlySpan<byte> chain, Rectangle? opaque)
    {
        if (file is null)
        {
            return;
        }

        try
        {
            file.Write(chain);
            using var entry = new BinaryWriter(index, System.Text.Encoding.UTF8, leaveOpen: true);
            SpriteCacheFile.WriteIndexEntry(entry, XxHash3.HashToUInt64(chain), opaque);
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
            var entries = index.GetBuffer().AsSpan(0, (int)index.Length);
            using (var trailer = new BinaryWriter(file, System.Text.Encoding.UTF8, leaveOpen: true))
            {
                trailer.Write(entries);
                trailer.Write(XxHash3.HashToUInt64(entries));
            }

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
        index.Dispose();
        if (file is not null)
        {
            Abandon();
        }
    }

    private void Open()
    {
        var folder = System.IO.Path.GetDirectoryName(cache.Path)!;
        Directory.CreateDirectory(folder);
        RemoveLeftovers(cache.Path);
        file = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None);
        using var header = new BinaryWriter(file, System.Text.Encoding.UTF8, leaveOpen: true);
        SpriteCacheFile.WriteHeader(header, cache.Key, cache.Entries);
    }

    /// <summary>
    /// A start killed while it wrote left its partial file behind, tens of megabytes that nothing would
    /// ever read: every start removes them, whether it paints or reads the cache. One a game still
    /// running (from another data folder) is writing is held open with no sharing, and is left to it;
    /// that, not the process number in its name, tells them apart, since a number is soon used again.
    /// </summary>
    public static void RemoveLeftovers(string cachePath)
    {
        var folder = System.IO.Path.GetDirectoryName(cachePath)!;
        if (!Directory.Exists(folder))
        {
            return;
        }

        try
        {
            var name = System.IO.Path.GetFileName(cachePath);
            foreach (var leftover in Directory.EnumerateFiles(folder, name + ".*.partial"))
            {
                var writer = System.IO.Path.GetFileName(leftover)[(name.Length + 1)..^".partial".Length];
                if (writer.Length > 0 && writer.All(char.IsAsciiDigit))
                {
                    RemoveUnlessWritten(leftover);
                }
            }
        }
        catch (Exception failed) when (IsDiskTrouble(failed))
        {
            // A folder that cannot be listed keeps its leftovers; the cache still works.
        }
    }

    private static void RemoveUnlessWritten(string leftover)
    {
        try
        {
            using (new FileStream(leftover, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            {
            }

            File.Delete(leftover);
        }
        catch (Exception busy) when (IsDiskTrouble(busy))
        {
            // Held by the game writing it, or not ours to delete.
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
