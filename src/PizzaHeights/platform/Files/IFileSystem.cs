namespace PizzaHeights.Platform.Files;

/// <summary>The game's only door to the disk. Paths are names inside the data directory.</summary>
public interface IFileSystem
{
    string DataDirectory { get; }

    bool Exists(string name);

    byte[] ReadAllBytes(string name);

    /// <summary>Writes the whole file and pushes it to the disk before returning.</summary>
    void WriteAllBytes(string name, ReadOnlySpan<byte> bytes);

    /// <summary>Renames <paramref name="from"/> over <paramref name="to"/> in one step.</summary>
    void Replace(string from, string to);

    void Delete(string name);
}
