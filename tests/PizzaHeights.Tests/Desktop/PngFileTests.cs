/*
 * Checks PngFile.Encode from outside, by reading its output back with PngPixels and by working out
 * each chunk's checksum with Crc32. Encode takes its pixels from a callback, which gets the first
 * row of a band and the span to fill.
 */
using PizzaHeights.Desktop.Hosting;

namespace PizzaHeights.Tests.Desktop;

public class PngFileTests
{
    /// <summary>Sizes around the bands of rows the encoder reads and the vectors its filter works in.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 33)]
    [InlineData(64, 64)]
    [InlineData(131, 97)]
    public void A_picture_reads_back_exactly_as_it_was_written(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        new Random(width * height).NextBytes(rgba);
        // Leaves the upper half as random noise and gives the rest a repeating 0 to 6, so one
        // picture holds bytes that hardly compress and bytes that compress well.
        for (var at = width * 4 * (height / 2); at < rgba.Length; at++)
        {
            rgba[at] = (byte)(at % 7);
        }

        var png = PngFile.Encode(width, height, (top, band) => rgba.AsSpan(top * width * 4, band.Length).CopyTo(band));

        var read = PngPixels.Read(png);
        Assert.Equal((width, height), (read.Width, read.Height));
        Assert.Equal(rgba, read.Rgba);
    }

    [Fact]
    public void Every_chunk_carries_the_checksum_of_its_type_and_data()
    {
        var png = PngFile.Encode(2, 2, (_, band) => band.Fill(200));

        for (var at = 8; at < png.Length;)
        {
            var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var crc = System.IO.Hashing.Crc32.HashToUInt32(png.AsSpan(at + 4, 4 + length));
            Assert.Equal(crc, System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)));
            // Length, type and checksum take 4 bytes each around the data, hence 12.
            at += 12 + length;
        }
    }
}
