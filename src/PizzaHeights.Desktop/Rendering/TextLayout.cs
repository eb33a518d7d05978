using System.Numerics;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>A label's text parsed into lines of runs and measured once; drawing it again costs no parsing.</summary>
public sealed class TextLayout
{
    private TextLayout(IReadOnlyList<TextLine> lines)
    {
        Lines = lines;
        UnitSize = new Vector2(lines.Count == 0 ? 0f : lines.Max(line => line.UnitWidth), lines.Sum(line => line.UnitHeight));
    }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>Width and height of the whole text for type of one pixel.</summary>
    public Vector2 UnitSize { get; }

    /// <param name="unitWidth">Width of a plain string for type of one pixel.</param>
    public static TextLayout Measure(string text, Func<string, float> unitWidth)
    {
        var lines = new List<TextLine>();
        var pieces = new List<TextPiece>();
        foreach (var run in RichText.Parse(text))
        {
            if (run.Text.Length > 0)
            {
                pieces.Add(new TextPiece(run.Text, run.Colour, run.SizeScale, unitWidth(run.Text) * run.SizeScale, Codepoints.Of(run.Text)));
            }

            if (run.EndsLine)
            {
                lines.Add(Line(pieces, run.SizeScale));
                pieces = [];
            }
        }

        if (pieces.Count > 0)
        {
            lines.Add(Line(pieces, 1f));
        }

        return new TextLayout(lines);
    }

    /// <summary>An empty line still takes the height of the size in force there.</summary>
    private static TextLine Line(List<TextPiece> pieces, float emptyScale) =>
        new(pieces, pieces.Sum(piece => piece.UnitWidth), pieces.Count == 0 ? emptyScale : pieces.Max(piece => piece.SizeScale));
}
