using System.IO.Hashing;
using System.Text;
using PizzaHeights.Platform.Logging;

namespace PizzaHeights.Desktop.Art;

/// <summary>
/// The painted art kept between starts, so a start loads it instead of painting it again. The file holds
/// a header (what it is, the art's key, the sprites with their sizes), every sprite's mip chain in the
/// catalogue's order, and a checksum of those pictures. A file of another key, a cut or damaged one, or
/// none at all is simply not used: the art is painted again and the file written anew.
/// </summary>
public sealed class SpriteCacheFile(string path, byte[] key, IReadOnlyList<SpriteEntry> entries)
{
    public const string FileName = "sprites.cache";

    /// <summary>What the file starts with; the art's key follows it.</summary>
    public static ReadOnlySpan<byte> Magic => "PHSPRITE"u8;

    public string Path { get; } = path;

    internal byte[] Key { get; } = key;

    internal IReadOnlyList<SpriteEntry> Entries { get; } = entries;

    public static SpriteCacheFile In(string folder, IReadOnlyList<SpriteEntry> entries) =>
        new(System.IO.Path.Combine(folder, FileName), ArtVersion.Key(entries), entries);

    /// <summary>
    /// Hands each sprite's mip chain, read into <paramref name="buffer"/>, to <paramref name="take"/>, in
    /// the catalogue's order. False where the file cannot be used; <paramref name="damage"/> then says why
    /// when the file is damaged, and is null when it is only missing or kept for another version of the art.
    /// The checksum is checked once every chain is read: on false, discard what was taken.
    /// </summary>
    public bool TryRead(Span<byte> buffer, Action<int, ReadOnlySpan<byte>> take, out string? damage)
    {
        damage = null;
        try
        {
            using var file = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 4096, FileOptions.SequentialScan);
            return ReadFrom(file, buffer, take, out damage);
        }
        catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException or FormatException)
        {
            damage = unreadable.Message;
            return false;
        }
    }

    public SpriteCacheWriter StartWriting(ILog log) => new(this, log);

    internal static void WriteHeader(BinaryWriter writer, byte[] key, IReadOnlyList<SpriteEntry> entries)
    {
        writer.Write(Magic);
        writer.Write(key);
        writer.Write(entries.Count);
        foreach (var entry in entries)
        {
            writer.Write(entry.Name);
            writer.Write(entry.Pose);
            writer.Write(entry.Width);
            writer.Write(entry.Height);
        }
    }

    private bool ReadFrom(FileStream file, Span<byte> buffer, Action<int, ReadOnlySpan<byte>> take, out string? damage)
    {
        damage = null;
        using var reader = new BinaryReader(file, Encoding.UTF8, leaveOpen: true);
        if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic))
        {
            damage = "it is not a file of painted art";
            return false;
        }

        if (!reader.ReadBytes(Key.Length).AsSpan().SequenceEqual(Key) || !HoldsTheseSprites(reader))
        {
            return false;
        }

        var expected = file.Position + Entries.Sum(entry => (long)entry.Bytes) + sizeof(ulong);
        if (file.Length != expected)
        {
            damage = $"it holds {file.Length} bytes instead of {expected}";
            return false;
        }

        return ReadPictures(file, reader, buffer, take, out damage);
    }

    private bool HoldsTheseSprites(BinaryReader reader)
    {
        if (reader.ReadInt32() != Entries.Count)
        {
            return false;
        }

        foreach (var entry in Entries)
        {
            if (new SpriteEntry(reader.ReadString(), reader.ReadString(), reader.ReadInt32(), reader.ReadInt32()) != entry)
            {
                return false;
            }
        }

        return true;
    }

    private bool ReadPictures(FileStream file, BinaryReader reader, Span<byte> buffer, Action<int, ReadOnlySpan<byte>> take, out string? damage)
    {
        damage = null;
        var checksum = new XxHash3();
        for (var index = 0; index < Entries.Count; index++)
        {
            var chain = buffer[..Entries[index].Bytes];
            file.ReadExactly(chain);
            checksum.Append(chain);
            take(index, chain);
        }

        if (reader.ReadUInt64() != checksum.GetCurrentHashAsUInt64())
        {
            damage = "its pictures do not match their checksum";
            return false;
        }

        return true;
    }
}
