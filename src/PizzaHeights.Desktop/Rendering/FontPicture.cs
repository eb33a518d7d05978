using Raylib_cs;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// The font's letters rasterised and placed in their atlas, with its mip chain, all on the CPU, so it can
/// be made while the window opens; <see cref="Upload"/> then hands it to the GPU as a font to draw with.
/// </summary>
public sealed unsafe class FontPicture : IDisposable
{
    private readonly int size;
    private readonly int count;
    private readonly int width;
    private readonly int height;
    private GlyphInfo* glyphs;
    private Rectangle* places;
    private PixelBuffer? chain;

    internal FontPicture(int size, int count, GlyphInfo* glyphs, Rectangle* places, PixelBuffer chain, int width, int height)
    {
        this.size = size;
        this.count = count;
        this.glyphs = glyphs;
        this.places = places;
        this.chain = chain;
        this.width = width;
        this.height = height;
    }

    /// <summary>Needs the open window. The font owns the letters from then on: unload it with Raylib.UnloadFont.</summary>
    public Font Upload()
    {
        var texture = new Texture2D
        {
            Id = TextureUpload.GreyAlpha(chain!.Span, width, height),
            Width = width,
            Height = height,
            Mipmaps = MipChain.Levels(width, height),
            Format = PixelFormat.UncompressedGrayAlpha,
        };
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font { BaseSize = size, GlyphCount = count, GlyphPadding = FontAtlas.Padding, Glyphs = glyphs, Recs = places, Texture = texture };
        glyphs = null;
        places = null;
        chain.Dispose();
        chain = null;
        return font;
    }

    /// <summary>
    /// The width of a plain string for type of one pixel, as Raylib measures the font once uploaded (a
    /// letter's advance, or its picture's width where it has none; a letter the font lacks as its first),
    /// so a check of the layout measures texts as the window will without opening one.
    /// </summary>
    public float UnitWidth(string text)
    {
        var width = 0f;
        foreach (var letter in text.EnumerateRunes())
        {
            var index = IndexOf(letter.Value);
            width += glyphs[index].AdvanceX != 0 ? glyphs[index].AdvanceX : places[index].Width + glyphs[index].OffsetX;
        }

        return width / size;
    }

    private int IndexOf(int codepoint)
    {
        for (var index = 0; index < count; index++)
        {
            if (glyphs[index].Value == codepoint)
            {
                return index;
            }
        }

        return 0;
    }

    /// <summary>Gives back what was never uploaded.</summary>
    public void Dispose()
    {
        if (glyphs is not null)
        {
            Raylib.UnloadFontData(glyphs, count);
            Raylib.MemFree(places);
            glyphs = null;
            places = null;
        }

        chain?.Dispose();
        chain = null;
    }
}
