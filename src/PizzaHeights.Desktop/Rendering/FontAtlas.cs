using Raylib_cs;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// The font's letters rasterised once into one texture no larger than they need (see
/// <see cref="GlyphShelves"/>), with mipmaps made on the CPU (see <see cref="MipChain"/>) so big and small
/// type both stay smooth.
/// </summary>
public static class FontAtlas
{
    /// <summary>Room around each letter, so the smaller mip levels do not bleed one letter into the next.</summary>
    private const int Padding = 4;

    /// <summary>Drawn as white, with each letter's coverage as its alpha.</summary>
    private const int GreyAlpha = 2;

    public static unsafe bool TryLoad(byte[] file, int size, int[] codepoints, out Font font)
    {
        font = default;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* letters = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, size, letters, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return false;
        }

        var count = codepoints.Length;
        var sizes = new (int Width, int Height)[count];
        for (var index = 0; index < count; index++)
        {
            Raylib.ImageFormat(ref glyphs[index].Image, PixelFormat.UncompressedGrayscale);
            sizes[index] = (glyphs[index].Image.Width, glyphs[index].Image.Height);
        }

        var (width, height, corners) = GlyphShelves.Pack(sizes, Padding);
        var places = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var index = 0; index < count; index++)
        {
            places[index] = new Rectangle(corners[index].X, corners[index].Y, sizes[index].Width, sizes[index].Height);
        }

        font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Glyphs = glyphs,
            Recs = places,
            Texture = Upload(glyphs, places, count, width, height),
        };
        return true;
    }

    private static unsafe Texture2D Upload(GlyphInfo* glyphs, Rectangle* places, int count, int width, int height)
    {
        using var chain = new PixelBuffer(MipChain.ByteCount(width, height, GreyAlpha));
        var picture = chain.Span[..(width * height * GreyAlpha)];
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

        MipChain.Build(chain.Span, width, height, GreyAlpha);
        var texture = new Texture2D
        {
            Id = GlTextures.LoadGreyAlpha(chain.Span, width, height),
            Width = width,
            Height = height,
            Mipmaps = MipChain.Levels(width, height),
            Format = PixelFormat.UncompressedGrayAlpha,
        };
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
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
