using Raylib_cs;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// Raylib reads a texture's picture only whole. A picture read in bands is read once, at its first band, and
/// let go after its last, so it is held a second time only while it is being read.
/// </summary>
public sealed unsafe class LibraryReadBack
{
    private static readonly ThreadLocal<LibraryReadBack?> Reading = new();

    private readonly uint texture;
    private readonly int height;
    private readonly byte* pixels;

    private LibraryReadBack(uint texture, int width, int height)
    {
        this.texture = texture;
        this.height = height;
        pixels = (byte*)Rlgl.ReadTexturePixels(texture, width, height, PixelFormat.UncompressedR8G8B8A8);
    }

    /// <summary>Fills <paramref name="band"/> with the picture's rows from <paramref name="top"/> down, top row first.</summary>
    public static void Rows(RenderTexture2D target, int top, Span<byte> band)
    {
        var (width, height) = (target.Texture.Width, target.Texture.Height);
        var stride = width * 4;
        var count = band.Length / stride;
        var picture = Reading.Value is { } open && open.texture == target.Texture.Id && top > 0 ? open : Start(target.Texture.Id, width, height);
        for (var row = 0; row < count; row++)
        {
            // The texture holds its rows from the bottom of the picture up.
            new ReadOnlySpan<byte>(picture.pixels + ((long)(height - 1 - top - row) * stride), stride).CopyTo(band.Slice(row * stride, stride));
        }

        if (top + count >= height)
        {
            picture.Close();
        }
    }

    private static LibraryReadBack Start(uint texture, int width, int height)
    {
        Reading.Value?.Close();
        Reading.Value = new LibraryReadBack(texture, width, height);
        return Reading.Value;
    }

    private void Close()
    {
        Raylib.MemFree(pixels);
        Reading.Value = null;
    }
}
