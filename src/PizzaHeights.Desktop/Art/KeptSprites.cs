using System.Buffers.Binary;
using System.IO.Hashing;
using Microsoft.Win32.SafeHandles;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>
/// The sprites of a kept file whose header and index were found whole (see <see cref="SpriteCacheFile"/>):
/// their pictures stay on the disk until a sprite is first drawn, and are checked against that sprite's
/// own checksum as they are read, so a damaged picture is never drawn. The file stays open, so a file
/// put in its place meanwhile, by a game of another build, changes nothing here.
/// </summary>
public sealed class KeptSprites : IDisposable
{
    private readonly FileStream file;
    private readonly SafeFileHandle handle;
    private readonly IReadOnlyList<SpriteEntry> entries;
    private readonly long[] offsets;
    private readonly ulong[] checksums;
    private readonly Rectangle?[] opaque;

    private KeptSprites(FileStream file, IReadOnlyList<SpriteEntry> entries, long[] offsets, ulong[] checksums, Rectangle?[] opaque)
    {
        this.file = file;
        handle = file.SafeFileHandle;
        this.entries = entries;
        this.offsets = offsets;
        this.checksums = checksums;
        this.opaque = opaque;
    }

    public string Path => file.Name;

    public int Count => entries.Count;

    /// <summary>The sprite's box of opaque texels, as it was found when the art was painted.</summary>
    public Rectangle? Opaque(int sprite) => opaque[sprite];

    /// <summary>
    /// Reads the sprite's mip chain into <paramref name="chain"/> (its size exactly). False, with the
    /// reason, where the picture cannot be read or does not match its checksum: nothing read may be shown.
    /// </summary>
    public bool TryRead(int sprite, Span<byte> chain, out string? damage)
    {
        damage = null;
        try
        {
            for (var done = 0; done < chain.Length;)
            {
                var read = RandomAccess.Read(handle, chain[done..], offsets[sprite] + done);
                if (read == 0)
                {
                    damage = $"it ends inside the pictures of {Name(sprite)}";
                    return false;
                }

                done += read;
            }
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            damage = unreadable.Message;
            return false;
        }

        if (XxHash3.HashToUInt64(chain) != checksums[sprite])
        {
            damage = $"the pictures of {Name(sprite)} do not match their checksum";
            return false;
        }

        return true;
    }

    public void Dispose() => file.Dispose();

    internal static KeptSprites From(FileStream file, IReadOnlyList<SpriteEntry> entries, long pictures, ReadOnlySpan<byte> index)
    {
        var (offsets, checksums, opaque) = (new long[entries.Count], new ulong[entries.Count], new Rectangle?[entries.Count]);
        var offset = pictures;
        for (var sprite = 0; sprite < entries.Count; sprite++)
        {
            var fields = index.Slice(sprite * SpriteCacheFile.IndexEntryBytes, SpriteCacheFile.IndexEntryBytes);
            offsets[sprite] = offset;
            offset += entries[sprite].Bytes;
            checksums[sprite] = BinaryPrimitives.ReadUInt64LittleEndian(fields);
            var (left, top) = (BinaryPrimitives.ReadInt32LittleEndian(fields[8..]), BinaryPrimitives.ReadInt32LittleEndian(fields[12..]));
            var (width, height) = (BinaryPrimitives.ReadInt32LittleEndian(fields[16..]), BinaryPrimitives.ReadInt32LittleEndian(fields[20..]));
            opaque[sprite] = width > 0 && height > 0 ? new Rectangle(left, top, width, height) : null;
        }

        return new KeptSprites(file, entries, offsets, checksums, opaque);
    }

    private string Name(int sprite) => entries[sprite].Pose.Length == 0 ? entries[sprite].Name : $"{entries[sprite].Name}/{entries[sprite].Pose}";
}
