using System.Numerics;
using PizzaHeights.Platform.Logging;
using Raylib_cs;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>The window's sink: every shape straight to Raylib, text in the system font loaded once.</summary>
public sealed class RaylibDrawSink : IDrawSink, IDisposable
{
    /// <summary>Glyphs are rasterised large once and drawn smaller with mipmaps, so big amounts stay crisp.</summary>
    private const int AtlasSize = 96;

    private readonly Font font;
    private readonly bool ownsFont;
    private readonly float spacingPerPixel;

    private RaylibDrawSink(Font font, bool ownsFont, float spacingPerPixel)
    {
        this.font = font;
        this.ownsFont = ownsFont;
        this.spacingPerPixel = spacingPerPixel;
    }

    /// <summary>The system font's letters, rasterised without the window (see <see cref="FontAtlas"/>); null where none was found.</summary>
    public static FontPicture? Rasterise() =>
        FontLocator.Find() is { } path ? FontAtlas.Rasterise(File.ReadAllBytes(path), AtlasSize, Codepoints.ForAtlas()) : null;

    /// <summary>Needs the open window.</summary>
    public static RaylibDrawSink Load(ILog log, FontPicture? letters)
    {
        if (letters is not null)
        {
            return new RaylibDrawSink(letters.Upload(), ownsFont: true, spacingPerPixel: 0f);
        }

        log.Write("Text: no TrueType font with Latin Extended letters was found; using the built-in font.");
        return new RaylibDrawSink(Raylib.GetFontDefault(), ownsFont: false, spacingPerPixel: 0.1f);
    }

    public void Rectangle(Rectangle bounds, Vector2 origin, float rotation, Color colour) =>
        Raylib.DrawRectanglePro(bounds, origin, rotation, colour);

    public void Texture(Texture2D texture, Rectangle source, Rectangle bounds, Vector2 origin, float rotation, Color tint) =>
        Raylib.DrawTexturePro(texture, source, bounds, origin, rotation, tint);

    public void Rounded(Rectangle bounds, float radius, Color fill) => Shapes.Rounded(bounds, radius, fill);

    public void RoundedOutline(Rectangle bounds, float radius, float thickness, Color line) =>
        Shapes.RoundedOutline(bounds, radius, thickness, line);

    public void Circle(Vector2 centre, float radius, Color colour) => Raylib.DrawCircleV(centre, radius, colour);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour) => Raylib.DrawTriangle(a, b, c, colour);

    /// <summary>The letters come decoded, so Raylib neither encodes nor decodes the text on every frame.</summary>
    public unsafe void Text(int[] codepoints, Vector2 topLeft, float size, float width, Color colour)
    {
        fixed (int* letters = codepoints)
        {
            Raylib.DrawTextCodepoints(font, letters, codepoints.Length, topLeft, size, spacingPerPixel * size, colour);
        }
    }

    public float UnitWidth(string text) => Raylib.MeasureTextEx(font, text, AtlasSize, spacingPerPixel * AtlasSize).X / AtlasSize;

    public void Dispose()
    {
        if (ownsFont)
        {
            Raylib.UnloadFont(font);
        }
    }
}
