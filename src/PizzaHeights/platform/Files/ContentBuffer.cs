namespace PizzaHeights.Platform.Files;

/// <summary>The whole content of a file, held in a buffer that only grows, so writing it again on every save allocates nothing.</summary>
internal sealed class ContentBuffer
{
    private byte[] buffer = [];

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Span => buffer.AsSpan(0, Length);

    public ReadOnlyMemory<byte> Memory => buffer.AsMemory(0, Length);

    /// <summary>Holds <paramref name="bytes"/> as they are, without a copy: the caller hands them over.</summary>
    public static ContentBuffer Holding(byte[] bytes) => new() { buffer = bytes, Length = bytes.Length };

    public void Set(ReadOnlySpan<byte> bytes)
    {
        if (buffer.Length < bytes.Length)
        {
            buffer = new byte[Math.Max(bytes.Length, buffer.Length * 2)];
        }

        bytes.CopyTo(buffer);
        Length = bytes.Length;
    }

    public void Clear() => Length = 0;
}
