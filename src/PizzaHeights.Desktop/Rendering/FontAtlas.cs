using Raylib_cs;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// Rasterises the font's letters into one picture no larger than they need (see <see cref="GlyphShelves"/>),
/// with mipmaps made on the CPU (see <see cref="MipChain"/>) so big and small type both stay smooth. It
/// needs no window, so it runs while the window opens.
/// </summary>
public static class FontAtlas
{
    /// <summary>What Raylib draws around each letter's picture, so the soft edge of a smaller mip level is not cut off.</summary>
    public const int Padding = 4;

    /// <summary>
    /// The side of the mip level's pixel that the smallest type reaches: a tenth of the atlas's size, drawn
    /// through levels three and four. Each letter starts on this grid with a square of it empty on every
    /// side, so down to that level no pixel holds two letters and no filtered sample at the edge of a
    /// letter's quad reaches the next one; with the old 4 pixels apart the letter above showed through as
    /// dots over small type.
    /// </summary>
    public const int Grid = 16;

    /// <summary>Drawn as white, with each letter's coverage as its alpha.</summary>
    private const int GreyAlpha = 2;

    public static unsafe FontPicture? Rasterise(byte[] file, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* letters = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, size, letters, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return null;
        }

        var count = codepoints.Length;
        var sizes = new (int Width, int Height)[count];
        for (var index = 0; index < count; index++)
        {
            Raylib.ImageFormat(ref glyphs[index].Image, PixelFormat.UncompressedGrayscale);
            sizes[index] = (glyphs[index].Image.Width, glyphs[index].Image.Height);
        }

        var (width, height, corners) = GlyphShelves.Pack(sizes, Grid, Grid);
        var places = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var index = 0; index < count; index++)
        {
            places[index] = new Rectangle(corners[index].X, corners[index].Y, sizes[index].Width, sizes[index].Height);
        }

        var chain = new PixelBuffer(MipChain.ByteCount(width, height, GreyAlpha));
        Draw(glyphs, places, count, chain.Span[..(width * height * GreyAlpha)], width);
        MipChain.Build(chain.Span, width, height, GreyAlpha);
        return new FontPicture(size, count, glyphs, places, chain, width, height);
    }

    private static unsafe void Draw(GlyphInfo* glyphs, Rectangle* places, int count, Span<byte> picture, int width)
    {
        for (var at = 0; at < picture.Length; at += GreyAlpha)
        {
            picture[at] = 255;
            picture[at + 1] = 0;
        }

        for (var index = 0; index < count; index++)
        {
            Place(glyphs[index].Image, places[index], picture, width);

            // Only the atlas is drawn from; the letter's own picture would stay in memory for nothing.
            Raylib.UnloadImage(glyphs[index].Image);
            glyphs[index].Image = default;
        }
    }

    private static unsafe void Place(Image letter, Rectangle place, Span<byte> picture, int width)
    {
        var coverage = new ReadOnlySpan<byte>(letter.Data, letter.Width * letter.Height);
        for (var row = 0; row < letter.Height; row++)
        {
            var start = ((((int)place.Y + row) * width) + (int)place.X) * GreyAlpha;
            for (var column = 0; column < letter.Width; column++)
            {
                picture[start + (column * GreyAlpha) + 1] = coverage[(row * letter.Width) + column];
            }
        }
    }
}
