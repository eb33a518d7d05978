using System.Buffers.Binary;
using System.Text;

namespace PizzaHeights.Icons;

/// <summary>The icon containers of Windows and macOS, each holding PNG pictures, which both read since long ago.</summary>
public static class IconFiles
{
    private const int IcoHeader = 6;
    private const int IcoEntry = 16;
    private const int IcnsHeader = 8;

    /// <summary>Header, one entry per picture (a width or height of 256 is written 0), then the pictures.</summary>
    public static byte[] Ico(IReadOnlyList<IconPicture> pictures)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)pictures.Count);
        var offset = IcoHeader + (IcoEntry * pictures.Count);
        foreach (var picture in pictures)
        {
            writer.Write((byte)(picture.Size % 256));
            writer.Write((byte)(picture.Size % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(picture.Png.Length);
            writer.Write(offset);
            offset += picture.Png.Length;
        }

        foreach (var picture in pictures)
        {
            writer.Write(picture.Png);
        }

        return file.ToArray();
    }

    /// <summary>"icns" and the file's length, then each picture under the type that names its size, lengths big-endian.</summary>
    public static byte[] Icns(IReadOnlyList<IconPicture> pictures)
    {
        var entries = pictures.Select(picture => (Type: IcnsType(picture.Size), picture.Png)).ToList();
        var file = new byte[IcnsHeader + entries.Sum(entry => IcnsHeader + entry.Png.Length)];
        Encoding.ASCII.GetBytes("icns").CopyTo(file, 0);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), file.Length);
        var at = IcnsHeader;
        foreach (var (type, png) in entries)
        {
            Encoding.ASCII.GetBytes(type).CopyTo(file, at);
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), IcnsHeader + png.Length);
            png.CopyTo(file, at + IcnsHeader);
            at += IcnsHeader + png.Length;
        }

        return file;
    }

    private static string IcnsType(int size) => size switch
    {
        16 => "icp4",
        32 => "icp5",
        64 => "icp6",
        128 => "ic07",
        256 => "ic08",
        512 => "ic09",
        1024 => "ic10",
        _ => throw new ArgumentOutOfRangeException(nameof(size), size, "an .icns holds no picture of that size"),
    };
}
