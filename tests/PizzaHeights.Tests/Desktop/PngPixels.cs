/*
 * Decodes a PNG into RGBA bytes, row by row from the top, and answers questions about its pixels.
 * Read walks the chunks, inflates the joined image data and passes it through Unfilter and then
 * ToRgba, so Pixel and CountNear can count on four bytes a pixel.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace PizzaHeights.Tests.Desktop;

/// <summary>Just enough of a PNG reader for 8-bit RGB and RGBA pictures: the chunks, inflate, and the row filters.</summary>
public sealed record PngPixels(int Width, int Height, byte[] Rgba)
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static PngPixels Read(byte[] file)
    {
        Assert.True(file.AsSpan(0, 8).SequenceEqual(Signature), "not a PNG file");
        var (width, height, channels) = (0, 0, 0);
        using var compressed = new MemoryStream();
        for (var at = 8; at < file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                Assert.Equal(8, data[8]);
                channels = data[9] switch { 2 => 3, 6 => 4, var other => throw new NotSupportedException($"PNG colour type {other}") };
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are pieces of a single zlib stream and may be cut at any byte,
                // so they are joined first and inflated after the last one.
                compressed.Write(data);
            }

            at += 12 + length;
        }

        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new PngPixels(width, height, ToRgba(Unfilter(raw.ToArray(), width, height, channels), channels));
    }

    /// <summary>
    /// Gives 0xRRGGBBAA with alpha in the lowest byte, unlike the 0xRRGGBB that CountNear takes.
    /// </summary>
    public uint Pixel(int x, int y) => BinaryPrimitives.ReadUInt32BigEndian(Rgba.AsSpan(((y * Width) + x) * 4));

    /// <summary>
    /// How many pixels of the box (clipped to the picture) are within <paramref name="tolerance"/> of the
    /// colour 0xRRGGBB in every channel: the flat inside of a painted shape keeps its colour exactly, its
    /// scaled edges blend, so a count tells whether the shape is drawn there.
    /// </summary>
    public int CountNear(PixelBox box, uint rgb, int tolerance = 6)
    {
        var (red, green, blue) = ((int)(rgb >> 16) & 0xFF, (int)(rgb >> 8) & 0xFF, (int)rgb & 0xFF);
        var count = 0;
        for (var y = Math.Max(box.Top, 0); y < Math.Min(box.Top + box.Height, Height); y++)
        {
            for (var x = Math.Max(box.Left, 0); x < Math.Min(box.Left + box.Width, Width); x++)
            {
                var at = ((y * Width) + x) * 4;
                if (Math.Abs(Rgba[at] - red) <= tolerance && Math.Abs(Rgba[at + 1] - green) <= tolerance && Math.Abs(Rgba[at + 2] - blue) <= tolerance)
                {
                    count++;
                }
            }
        }

        return count;
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each raw row is a filter byte and then stride bytes. For 3 RGB pixels the stride is
            // 9, so row 2 begins at 2 * 10 = 20.
            var filter = raw[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                // The neighbours are read from bytes already restored, not from the raw ones, so
                // rows and bytes must be handled in order. Left means the same channel one pixel
                // back, and whatever lies outside the picture counts as 0.
                var left = x >= channels ? pixels[(y * stride) + x - channels] : 0;
                var up = y > 0 ? pixels[((y - 1) * stride) + x] : 0;
                var upLeft = x >= channels && y > 0 ? pixels[((y - 1) * stride) + x - channels] : 0;
                var value = raw[(y * (stride + 1)) + 1 + x];
                // The cast keeps the sum modulo 256, as the filters require: 250 + 10 gives 4.
                pixels[(y * stride) + x] = (byte)(value + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"PNG row filter {filter}"),
                });
            }
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c. For 10, 20 and 10 that is 20, so b is returned.
    /// Ties go to a, then b, and this order must stay or pixels decode wrongly.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var (pa, pb, pc) = (Math.Abs(p - a), Math.Abs(p - b), Math.Abs(p - c));
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] ToRgba(byte[] pixels, int channels)
    {
        if (channels == 4)
        {
            return pixels;
        }

        // Three bytes become four with an opaque alpha, so 6 bytes of RGB give 8.
        var rgba = new byte[pixels.Length / 3 * 4];
        for (int from = 0, to = 0; from < pixels.Length; from += 3, to += 4)
        {
            (rgba[to], rgba[to + 1], rgba[to + 2], rgba[to + 3]) = (pixels[from], pixels[from + 1], pixels[from + 2], 255);
        }

        return rgba;
    }
}
