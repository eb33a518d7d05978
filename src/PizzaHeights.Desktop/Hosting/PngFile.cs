using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Numerics;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// An RGBA picture as a PNG file, made quickly: each row is stored as its difference from the row above
/// (flat art repeats itself row after row, which leaves long runs of zeros) and compressed at the fastest
/// level, in one data chunk. The picture is read a band of rows at a time, so it is never copied whole.
/// </summary>
public static class PngFile
{
    private const int BandRows = 32;
    private const byte UpFilter = 2;
    private const byte BitsPerChannel = 8;
    private const byte Rgba = 6;

    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <param name="readRows">Fills its span with whole RGBA rows of the picture from the given row down, top row first.</param>
    public static byte[] Encode(int width, int height, Action<int, Span<byte>> readRows)
    {
        using var file = new MemoryStream();
        file.Write(Signature);
        WriteChunk(file, "IHDR"u8, Header(width, height));
        WriteChunk(file, "IDAT"u8, Compress(width, height, readRows));
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    /// <summary>Size, 8 bits per channel of RGBA; deflate, adaptive filters and no interlacing are the zeros.</summary>
    private static byte[] Header(int width, int height)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = BitsPerChannel;
        header[9] = Rgba;
        return header;
    }

    private static byte[] Compress(int width, int height, Action<int, Span<byte>> readRows)
    {
        var stride = width * 4;
        var band = new byte[BandRows * stride];
        var above = new byte[stride];
        var filtered = new byte[stride + 1];
        filtered[0] = UpFilter;
        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var top = 0; top < height; top += BandRows)
            {
                var rows = Math.Min(BandRows, height - top);
                readRows(top, band.AsSpan(0, rows * stride));
                for (var row = 0; row < rows; row++)
                {
                    var previous = row > 0 ? band.AsSpan((row - 1) * stride, stride) : top > 0 ? above : default;
                    Difference(band.AsSpan(row * stride, stride), previous, filtered.AsSpan(1));
                    zlib.Write(filtered);
                }

                band.AsSpan((rows - 1) * stride, stride).CopyTo(above);
            }
        }

        return compressed.ToArray();
    }

    /// <summary>Each byte less the byte above it, modulo 256; the first row has none above it and stays as it is.</summary>
    private static void Difference(ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, Span<byte> target)
    {
        if (above.IsEmpty)
        {
            row.CopyTo(target);
            return;
        }

        var at = 0;
        for (; at <= row.Length - Vector<byte>.Count; at += Vector<byte>.Count)
        {
            (new Vector<byte>(row[at..]) - new Vector<byte>(above[at..])).CopyTo(target[at..]);
        }

        for (; at < row.Length; at++)
        {
            target[at] = (byte)(row[at] - above[at]);
        }
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(type);
        file.Write(data);
        var crc = new Crc32();
        crc.Append(type);
        crc.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(number, crc.GetCurrentHashAsUInt32());
        file.Write(number);
    }
}
