using System.Numerics;
using Raylib_cs;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// Draws labels with their colour and size tags, line under line, shrunk to fit their boxes. Each
/// distinct text is parsed, measured and decoded once (see <see cref="TextLayoutCache"/>), so a text
/// drawn again costs only its draw calls.
/// </summary>
public sealed class TextPainter(IDrawSink sink)
{
    private const float OutlinePerPixel = 0.05f;

    private static readonly Color Outline = new(70, 42, 28, 200);

    private static readonly Vector2[] OutlineDirections =
    [
        new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f),
        new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    ];

    private readonly TextLayoutCache layouts = new(sink.UnitWidth);

    private int stringsMade;

    /// <summary>
    /// Texts changed so far, as drawing met them: a counter's new string made as it is read, or a text laid
    /// out anew. Those are what a frame in which text changes allocates.
    /// </summary>
    public int TextsChanged => stringsMade + layouts.LaidOut;

    public void Draw(Label label, ScreenRect box, float textScale)
    {
        stringsMade += label.HoldsString ? 0 : 1;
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
        for (var index = 0; index < layout.Lines.Count; index++)
        {
            var line = layout.Lines[index];
            DrawLine(line, label, box, top, size);
            top += line.UnitHeight * size;
        }
    }

    /// <summary>Text in one colour, tags and all, from its top left corner.</summary>
    public void DrawPlain(string text, Vector2 topLeft, float size, Color colour)
    {
        var layout = layouts.Get(text);
        for (var index = 0; index < layout.Lines.Count; index++)
        {
            var line = layout.Lines[index];
            var x = topLeft.X;
            topLeft.Y += line.UnitHeight * size;
            for (var next = 0; next < line.Pieces.Count; next++)
            {
                var piece = line.Pieces[next];
                var pieceSize = piece.SizeScale * size;
                var width = piece.UnitWidth * size;
                sink.Text(piece.Letters, new Vector2(x, topLeft.Y - pieceSize), pieceSize, width, colour);
                x += width;
            }
        }
    }

    public Vector2 MeasurePlain(string text, float size) => layouts.Get(text).UnitSize * size;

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
        for (var index = 0; index < line.Pieces.Count; index++)
        {
            var piece = line.Pieces[index];
            var pieceSize = piece.SizeScale * size;
            var colour = Shade.Of((piece.Colour ?? label.Colour) with { A = label.Colour.A });
            var at = new Vector2(x, bottom - pieceSize);
            var pieceWidth = piece.UnitWidth * size;
            if (Shade.IsLight(colour))
            {
                DrawOutline(piece.Letters, at, pieceSize, pieceWidth, colour.A);
            }

            sink.Text(piece.Letters, at, pieceSize, pieceWidth, colour);
            x += pieceWidth;
        }
    }

    /// <summary>
    /// Light type (white stock counts, the cheese-yellow price) stands on cream walls and striped awnings,
    /// so it gets a dark rim all round to stay readable on any picture behind it.
    /// </summary>
    private void DrawOutline(int[] letters, Vector2 at, float size, float width, byte alpha)
    {
        var rim = MathF.Max(1.5f, size * OutlinePerPixel);
        var colour = new Color(Outline.R, Outline.G, Outline.B, (byte)(Outline.A * alpha / 255));
        foreach (var direction in OutlineDirections)
        {
            sink.Text(letters, at + (direction * rim), size, width, colour);
        }
    }
}
