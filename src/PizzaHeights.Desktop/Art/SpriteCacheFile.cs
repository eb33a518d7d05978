using System.IO.Hashing;
using System.Text;
using PizzaHeights.Platform.Logging;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>
/// The painted art kept between starts, so a start loads it instead of painting it again. The file holds
/// a header (what it is, the art's key, the sprites with their sizes), every sprite's mip chain in the
/// catalogue's order, then an index (each sprite's checksum and its box of opaque texels) and the
/// checksum of that index. A start reads only the header and the index; each sprite's pictures are read,
/// and checked against their own checksum, when the sprite is first drawn (see <see cref="KeptSprites"/>).
/// A file of another key, a cut or damaged one, or none at all is simply not used: the art is painted
/// again and the file written anew.
/// </summary>
public sealed class SpriteCacheFile(string path, byte[] key, IReadOnlyList<SpriteEntry> entries)
{
    public const string FileName = "sprites.cache";

    /// <summary>One sprite's place in the index: its checksum, then its opaque box's left, top, width and height.</summary>
    internal const int IndexEntryBytes = sizeof(ulong) + (4 * sizeof(int));

    /// <summary>What the file starts with; the art's key follows it.</summary>
    public static ReadOnlySpan<byte> Magic => "PHSPRITE"u8;

    public string Path { get; } = path;

    internal byte[] Key { get; } = key;

    internal IReadOnlyList<SpriteEntry> Entries { get; } = entries;

    /// <summary>The bytes of the index and of its checksum, at the file's end.</summary>
    internal long IndexBytes => ((long)Entries.Count * IndexEntryBytes) + sizeof(ulong);

    public static SpriteCacheFile In(string folder, IReadOnlyList<SpriteEntry> entries) =>
        new(System.IO.Path.Combine(folder, FileName), ArtVersion.Key(entries), entries);

    /// <summary>
    /// The kept sprites, their pictures still on the disk, where the file's header is this art's and its
    /// index is whole; null where the file cannot be used. <paramref name="damage"/> then says why when the
    /// file is damaged, and is null when it is only missing or kept for another version of the art.
    /// </summary>
    public KeptSprites? Open(out string? damage)
    {
        damage = null;
        FileStream? file = null;
        try
        {
            file = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 4096);
            var sprites = ReadIndex(file, out damage);
            if (sprites is null)
            {
                file.Dispose();
            }

            return sprites;
        }
        catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException or FormatException)
        {
            file?.Dispose();
            damage = unreadable.Message;
            return null;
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

    internal static void WriteIndexEntry(BinaryWriter writer, ulong checksum, Rectangle? opaque)
    {
        var box = opaque ?? default;
        writer.Write(checksum);
        writer.Write((int)box.X);
        writer.Write((int)box.Y);
        writer.Write((int)box.Width);
        writer.Write((int)box.Height);
    }

    private KeptSprites? ReadIndex(FileStream file, out string? damage)
    {
        damage = null;
        using var reader = new BinaryReader(file, Encoding.UTF8, leaveOpen: true);
        if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic))
        {
            damage = "it is not a file of painted art";
            return null;
        }

        if (!reader.ReadBytes(Key.Length).AsSpan().SequenceEqual(Key) || !HoldsTheseSprites(reader))
        {
            return null;
        }

        var pictures = file.Position;
        var expected = pictures + Entries.Sum(entry => (long)entry.Bytes) + IndexBytes;
        if (file.Length != expected)
        {
            damage = $"it holds {file.Length} bytes instead of {expected}";
            return null;
        }

        file.Position = expected - IndexBytes;
        var index = reader.ReadBytes((int)(IndexBytes - sizeof(ulong)));
        if (reader.ReadUInt64() != XxHash3.HashToUInt64(index))
        {
            damage = "its index does not match its checksum";
            return null;
        }

        return KeptSprites.From(file, Entries, pictures, index);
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
}
