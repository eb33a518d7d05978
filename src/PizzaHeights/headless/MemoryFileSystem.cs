using PizzaHeights.Platform.Files;

namespace PizzaHeights.Headless;

/// <summary>
/// A data directory kept in memory over a real one: a file is read from <paramref name="disk"/> the first
/// time it is asked for, and every change stays in memory until <see cref="WriteToDisk"/>. For a run that
/// saves at the game's pace but thousands of times faster (the simulator), where the disk would cost more
/// than the game. Safe to use from several threads.
/// </summary>
public sealed class MemoryFileSystem(IFileSystem disk) : IFileSystem
{
    private readonly Dictionary<string, MemoryFile> files = new(StringComparer.Ordinal);

    public string DataDirectory => disk.DataDirectory;

    public bool Exists(string name)
    {
        lock (files)
        {
            return Read(name).Exists;
        }
    }

    public byte[] ReadAllBytes(string name)
    {
        lock (files)
        {
            return Existing(name).Content.ToArray();
        }
    }

    /// <summary>Memory has no cache to flush: the same as <see cref="WriteWithoutFlush"/>.</summary>
    public void WriteAllBytes(string name, ReadOnlySpan<byte> bytes) => WriteWithoutFlush(name, bytes);

    public void WriteWithoutFlush(string name, ReadOnlySpan<byte> bytes)
    {
        lock (files)
        {
            Known(name).Set(bytes);
        }
    }

    /// <summary>Nothing to push, but a file that is not there fails as on the disk.</summary>
    public void FlushToDisk(string name)
    {
        lock (files)
        {
            Existing(name);
        }
    }

    public void Replace(string from, string to)
    {
        lock (files)
        {
            // The two swap places, so the next write of the temporary file reuses the old file's buffer.
            var moved = Existing(from);
            var replaced = Known(to);
            files[to] = moved;
            files[from] = replaced;
            replaced.Remove();
            moved.Changed = true;
        }
    }

    public void Delete(string name)
    {
        lock (files)
        {
            Known(name).Remove();
        }
    }

    /// <summary>
    /// Puts every change on the disk: each file whole, through a temporary file flushed and renamed over
    /// it, a file before its backup (so a run ended half-way leaves no backup newer than its file), then
    /// the files that are gone are deleted.
    /// </summary>
    public void WriteToDisk()
    {
        lock (files)
        {
            var changed = files.Where(file => file.Value.Changed).OrderBy(file => IsBackup(file.Key)).ThenBy(file => file.Key, StringComparer.Ordinal).ToList();
            foreach (var (name, file) in changed.Where(file => file.Value.Exists))
            {
                var temporary = name + SavedFile.TemporarySuffix;
                disk.WriteAllBytes(temporary, file.Content.Span);
                disk.Replace(temporary, name);
                file.Changed = false;
            }

            foreach (var (name, file) in changed.Where(file => !file.Value.Exists))
            {
                if (disk.Exists(name))
                {
                    disk.Delete(name);
                }

                file.Changed = false;
            }
        }
    }

    private static bool IsBackup(string name) => name.Contains(".bak", StringComparison.Ordinal);

    /// <summary>The file as memory holds it, read from the disk the first time; a read that fails is tried again next time.</summary>
    private MemoryFile Read(string name)
    {
        if (!files.TryGetValue(name, out var file))
        {
            file = disk.Exists(name) ? MemoryFile.Holding(disk.ReadAllBytes(name)) : new MemoryFile();
            files[name] = file;
        }

        return file;
    }

    private MemoryFile Existing(string name)
    {
        var file = Read(name);
        return file.Exists ? file : throw new FileNotFoundException($"Could not find file '{name}' in {DataDirectory}.", name);
    }

    /// <summary>For a file about to be written over or removed: what the disk holds does not matter, so it is not read.</summary>
    private MemoryFile Known(string name)
    {
        if (!files.TryGetValue(name, out var file))
        {
            file = new MemoryFile();
            files[name] = file;
        }

        return file;
    }
}
