using PizzaHeights.Platform.Files;

namespace PizzaHeights.Headless;

/// <summary>One file of a <see cref="MemoryFileSystem"/>: its content in a buffer that is reused by the next write, and whether the disk lags behind it.</summary>
internal sealed class MemoryFile
{
    private ContentBuffer content = new();

    public bool Exists { get; private set; }

    /// <summary>True once it differs from what the disk was last given.</summary>
    public bool Changed { get; set; }

    public ReadOnlyMemory<byte> Content => content.Memory;

    /// <summary>A file as read from the disk: present and unchanged.</summary>
    public static MemoryFile Holding(byte[] bytes) => new() { content = ContentBuffer.Holding(bytes), Exists = true };

    public void Set(ReadOnlySpan<byte> bytes)
    {
        content.Set(bytes);
        Exists = true;
        Changed = true;
    }

    public void Remove()
    {
        content.Clear();
        Exists = false;
        Changed = true;
    }
}
