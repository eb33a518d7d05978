using System.Numerics;
using PizzaHeights.Platform.Logging;
using PizzaHeights.Platform.Widgets;
using Raylib_cs;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>Draws labels with their colour and size tags, line under line, shrunk to fit their boxes.</summary>
public sealed class TextPainter : IDisposable
{
    /// <summary>Glyphs are rasterised large once and drawn smaller with mipmaps, so big amounts stay crisp.</summary>
    private const int AtlasSize = 96;

    private const float OutlinePerPixel = 0.05f;

    private static readonly Color Outline = new(70, 42, 28, 200);

    private static readonly Vector2[] OutlineDirections =
    [
        new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f),
        new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    ];

    private readonly Font font;
    private readonly bool ownsFont;
    private readonly float spacingPerPixel;
    private readonly TextLayoutCache layouts;

    private TextPainter(Font font, bool ownsFont, float spacingPerPixel)
    {
        this.font = font;
        this.ownsFont = ownsFont;
        this.spacingPerPixel = spacingPerPixel;
        layouts = new TextLayoutCache(UnitWidth);
    }

    /// <summary>The system font's letters, rasterised without the window (see <see cref="FontAtlas"/>); null where none was found.</summary>
    public static FontPicture? Rasterise() =>
        FontLocator.Find() is { } path ? FontAtlas.Rasterise(File.ReadAllBytes(path), AtlasSize, Codepoints.ForAtlas()) : null;

    /// <summary>Needs the open window.</summary>
    public static TextPainter Load(ILog log, FontPicture? letters)
    {
        if (letters is not null)
        {
            return new TextPainter(letters.Upload(), ownsFont: true, spacingPerPixel: 0f);
        }

        log.Write("Text: no TrueType font with Latin Extended letters was found; using the built-in font.");
        return new TextPainter(Raylib.GetFontDefault(), ownsFont: false, spacingPerPixel: 0.1f);
    }

    public void Draw(Label label, ScreenRect box, float textScale)
    {
        if (label.Text.Length == 0)
        {
            return;
        }

        var layout = layouts.Get(label.Text);
        var widest = label.WidestText is { Length: > 0 } sample ? layouts.Get(sample).UnitSize : Vector2.Zero;
        var pulse = label.GameObject.GetComponent<LabelAnimation>()?.Scale ?? 1f;
        var size = TextFit.Size(box.Size, label.FontSize * textScale, layout.UnitSize, widest, pulse);
        if (size < 1f)
        {
            return;
        }

        var top = label.TopAligned ? box.TopLeft.Y : box.Centre.Y - (layout.UnitSize.Y * size / 2f);
        foreach (var line in layout.Lines)
        {
            DrawLine(line, label, box, top, size);
            top += line.UnitHeight * size;
        }
    }

    /// <summary>One line of plain text, no tags, from its top left corner.</summary>
    public void DrawPlain(string text, Vector2 topLeft, float size, Color colour) =>
        Raylib.DrawTextEx(font, text, topLeft, size, spacingPerPixel * size, colour);

    public Vector2 MeasurePlain(string text, float size) => Raylib.MeasureTextEx(font, text, size, spacingPerPixel * size);

    public void Dispose()
    {
        if (ownsFont)
        {
            Raylib.UnloadFont(font);
        }
    }

    private void DrawLine(TextLine line, Label label, ScreenRect box, float top, float size)
    {
        var width = line.UnitWidth * size;
        var x = label.Align switch
        {
            TextAlign.Left => box.TopLeft.X,
            TextAlign.Right => box.TopLeft.X + box.Size.X - width,
            _ => box.Centre.X - (width / 2f),
        };
        var bottom = top + (line.UnitHeight * size);
        foreach (var piece in line.Pieces)
        {
            var pieceSize = piece.SizeScale * size;
            var colour = Shade.Of((piece.Colour ?? label.Colour) with { A = label.Colour.A });
            var at = new Vector2(x, bottom - pieceSize);
            if (Shade.IsLight(colour))
            {
                DrawOutline(piece.Text, at, pieceSize, colour.A);
            }

            Raylib.DrawTextEx(font, piece.Text, at, pieceSize, spacingPerPixel * pieceSize, colour);
            x += piece.UnitWidth * size;
        }
    }

    /// <summary>
    /// Light type (white stock counts, the cheese-yellow price) stands on cream walls and striped awnings,
    /// so it gets a dark rim all round to stay readable on any picture behind it.
    /// </summary>
    private void DrawOutline(string text, Vector2 at, float size, byte alpha)
    {
        var rim = MathF.Max(1.5f, size * OutlinePerPixel);
        var colour = new Color(Outline.R, Outline.G, Outline.B, (byte)(Outline.A * alpha / 255));
        foreach (var direction in OutlineDirections)
        {
            Raylib.DrawTextEx(font, text, at + (direction * rim), size, spacingPerPixel * size, colour);
        }
    }

    private float UnitWidth(string text) => Raylib.MeasureTextEx(font, text, AtlasSize, spacingPerPixel * AtlasSize).X / AtlasSize;
}
