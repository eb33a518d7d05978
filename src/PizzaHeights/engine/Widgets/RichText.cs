using System.Globalization;

namespace PizzaHeights.Engine.Widgets;

/// <summary>
/// Reads the label markup: a colour tag "&lt;#RRGGBB&gt;" and a size tag "&lt;size=N%&gt;". A tag holds until
/// the end of the text (the game never closes them); anything else in angle brackets is plain text.
/// Line breaks end a run, so the host can lay lines out one under another.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        Colour? colour = null;
        var size = 1f;
        var start = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '\n')
            {
                runs.Add(new TextRun(text[start..i], colour, size, EndsLine: true));
                start = ++i;
            }
            else if (text[i] == '<' && TryReadTag(text, i, out var tagColour, out var tagSize, out var tagEnd))
            {
                // The text before the tag keeps the look it had; the tag's look starts after it.
                AddRun(runs, text[start..i], colour, size);
                colour = tagColour ?? colour;
                size = tagSize ?? size;
                start = i = tagEnd;
            }
            else
            {
                i++;
            }
        }

        AddRun(runs, text[start..], colour, size);
        return runs;
    }

    private static void AddRun(List<TextRun> runs, string text, Colour? colour, float size)
    {
        if (text.Length > 0)
        {
            runs.Add(new TextRun(text, colour, size, EndsLine: false));
        }
    }

    /// <summary>On success, the tag's colour or size, and <paramref name="end"/> just past '&gt;'.</summary>
    private static bool TryReadTag(string text, int open, out Colour? colour, out float? size, out int end)
    {
        colour = null;
        size = null;
        end = text.IndexOf('>', open);
        if (end < 0)
        {
            return false;
        }

        var tag = text.AsSpan(open + 1, end - open - 1);
        end++;
        if (tag.StartsWith("#") && Colour.TryParseHex(tag[1..], out var parsed))
        {
            colour = parsed;
            return true;
        }

        if (tag.StartsWith("size=") && tag.EndsWith("%")
            && float.TryParse(tag[5..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var percent) && percent > 0)
        {
            size = percent / 100f;
            return true;
        }

        return false;
    }
}
