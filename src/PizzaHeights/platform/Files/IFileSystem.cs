namespace PizzaHeights.Platform.Files;

/// <summary>
/// The game's only door to the disk. Paths are names inside the data directory. A write is in the
/// operating system's hands when it returns, so it survives a crash of the game; it survives a power loss
/// only once it has been flushed to the disk, which can cost milliseconds, so callers choose when.
/// </summary>
public interface IFileSystem
{
    string DataDirectory { get; }

    bool Exists(string name);

    byte[] ReadAllBytes(string name);

    /// <summary>Writes the whole file and pushes it to the disk before returning.</summary>
    void WriteAllBytes(string name, ReadOnlySpan<byte> bytes);

    /// <summary>Writes the whole file, creating it or replacing its content, without waiting for the disk.</summary>
    void WriteWithoutFlush(string name, ReadOnlySpan<byte> bytes);

    /// <summary>Pushes everything written to the file down to the disk.</summary>
    void FlushToDisk(string name);

    /// <summary>Renames <paramref name="from"/> over <paramref name="to"/> in one step.</summary>
    void Replace(string from, string to);

    void Delete(string name);
}
