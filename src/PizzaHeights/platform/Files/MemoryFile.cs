namespace PizzaHeights.Platform.Files;

/// <summary>One file of a <see cref="MemoryFileSystem"/>: its content in a buffer that is reused by the next write, and whether the disk lags behind it.</summary>
internal sealed class MemoryFile
{
    private byte[] buffer = [];
    private int length;

    public bool Exists { get; private set; }

    /// <summary>True once it differs from what the disk was last given.</summary>
    public bool Changed { get; set; }

    public ReadOnlyMemory<byte> Content => buffer.AsMemory(0, length);

    /// <summary>A file as read from the disk: present and unchanged.</summary>
    public static MemoryFile Holding(byte[] bytes) => new() { buffer = bytes, length = bytes.Length, Exists = true };

    public void Set(ReadOnlySpan<byte> bytes)
    {
        if (buffer.Length < bytes.Length)
        {
            buffer = new byte[Math.Max(bytes.Length, buffer.Length * 2)];
        }

        bytes.CopyTo(buffer);
        length = bytes.Length;
        Exists = true;
        Changed = true;
    }

    public void Remove()
    {
        length = 0;
        Exists = false;
        Changed = true;
    }
}
