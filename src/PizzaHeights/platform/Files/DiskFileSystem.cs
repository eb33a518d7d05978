using System.Collections.Concurrent;
using Microsoft.Win32.SafeHandles;

namespace PizzaHeights.Platform.Files;

public sealed class DiskFileSystem : IFileSystem
{
    // Separators of every OS, the drive and stream marker of Windows, and what this OS refuses in a name.
    private static readonly char[] ForbiddenInNames = [.. Path.GetInvalidFileNameChars().Union(['/', '\\', ':'])];

    // The game uses a handful of names over and over (a save on every sale): each full path is built once.
    private readonly ConcurrentDictionary<string, string> paths = new(StringComparer.Ordinal);

    /// <summary>
    /// A folder that cannot be made (a file of its name, a read-only parent) is no reason not to start:
    /// nothing is in it to read, and every write fails as on a full disk, which the game says it does.
    /// </summary>
    public DiskFileSystem(string dataDirectory)
    {
        DataDirectory = Path.GetFullPath(dataDirectory);
        try
        {
            Directory.CreateDirectory(DataDirectory);
        }
        catch (Exception unmade) when (unmade is IOException or UnauthorizedAccessException)
        {
            // The first write says so, through the saves' warning.
        }
    }

    public string DataDirectory { get; }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[] ReadAllBytes(string name) => RegularFile.ReadAllBytes(PathOf(name));

    public void WriteAllBytes(string name, ReadOnlySpan<byte> bytes)
    {
        using var handle = OpenForWrite(name);
        RandomAccess.Write(handle, bytes, 0);
        RandomAccess.FlushToDisk(handle);
    }

    public void WriteWithoutFlush(string name, ReadOnlySpan<byte> bytes)
    {
        // A bare handle and one positioned write: no stream buffer to allocate and copy through.
        using var handle = OpenForWrite(name);
        RandomAccess.Write(handle, bytes, 0);
    }

    public void FlushToDisk(string name)
    {
        // Flushing through any handle with write access pushes every cached page of the file. The flush may
        // run on the file writer while the game renames a newer save over the file: sharing the delete lets
        // that rename through on Windows too.
        using var handle = File.OpenHandle(PathOf(name), FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        RandomAccess.FlushToDisk(handle);
    }

    public void Replace(string from, string to) => File.Move(PathOf(from), PathOf(to), overwrite: true);

    public void Delete(string name) => File.Delete(PathOf(name));

    /// <summary>A folder deleted while the game runs is made again by the next write, so the progress since reaches the disk.</summary>
    private SafeFileHandle OpenForWrite(string name)
    {
        try
        {
            return File.OpenHandle(PathOf(name), FileMode.Create, FileAccess.Write, FileShare.None);
        }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(DataDirectory);
            return File.OpenHandle(PathOf(name), FileMode.Create, FileAccess.Write, FileShare.None);
        }
    }

    private string PathOf(string name) => paths.TryGetValue(name, out var path) ? path : paths.GetOrAdd(name, Checked(name));

    /// <summary>Names come from the game itself; one that tries to leave the data directory is a bug.</summary>
    private string Checked(string name)
    {
        if (name.Length == 0 || name == "." || Path.IsPathRooted(name) || name.Contains("..", StringComparison.Ordinal)
            || name.IndexOfAny(ForbiddenInNames) >= 0)
        {
            throw new ArgumentException($"'{name}' is not a plain file name inside the data directory.", nameof(name));
        }

        return Path.Combine(DataDirectory, name);
    }
}
