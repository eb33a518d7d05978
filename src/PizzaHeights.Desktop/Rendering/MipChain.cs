using System.Numerics;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// The smaller copies of a picture that let it be drawn far below its size without shimmering. They are
/// made here on the CPU: a software renderer makes them dozens of times slower. Each level halves the one
/// before it (rounded down, never below one pixel), each of its pixels the mean of the 2 x 2 pixels it
/// covers, down to a single pixel, as a texture sampled through its mipmaps needs.
/// </summary>
public static class MipChain
{
    public static int Levels(int width, int height) => 1 + BitOperations.Log2((uint)Math.Max(width, height));

    /// <summary>The bytes of every level, the picture itself first, one after the other.</summary>
    public static int ByteCount(int width, int height, int channels)
    {
        var total = 0;
        for (var level = 0; level < Levels(width, height); level++)
        {
            total += LevelWidth(width, level) * LevelWidth(height, level) * channels;
        }

        return total;
    }

    /// <summary>Fills every level below the first, which <paramref name="chain"/> already starts with.</summary>
    public static void Build(Span<byte> chain, int width, int height, int channels)
    {
        var offset = 0;
        for (var level = 1; level < Levels(width, height); level++)
        {
            var (above, aboveWidth, aboveHeight) = (offset, LevelWidth(width, level - 1), LevelWidth(height, level - 1));
            offset += aboveWidth * aboveHeight * channels;
            var source = chain.Slice(above, aboveWidth * aboveHeight * channels);
            var target = chain.Slice(offset, LevelWidth(width, level) * LevelWidth(height, level) * channels);
            Halve(source, aboveWidth, aboveHeight, target, channels);
        }
    }

    private static int LevelWidth(int size, int level) => Math.Max(1, size >> level);

    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int channels)
    {
        var (halfWidth, halfHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var stride = width * channels;
        for (var y = 0; y < halfHeight; y++)
        {
            var top = source.Slice(2 * y * stride, stride);
            var bottom = source.Slice(Math.Min((2 * y) + 1, height - 1) * stride, stride);
            var row = target.Slice(y * halfWidth * channels, halfWidth * channels);
            for (var x = 0; x < halfWidth; x++)
            {
                var left = 2 * x * channels;
                var right = Math.Min((2 * x) + 1, width - 1) * channels;
                for (var channel = 0; channel < channels; channel++)
                {
                    var sum = top[left + channel] + top[right + channel] + bottom[left + channel] + bottom[right + channel];
                    row[(x * channels) + channel] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
