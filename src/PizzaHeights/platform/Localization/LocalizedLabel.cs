
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Platform.Localization;

/// <summary>Keeps the label on its object written in the selected language, with the text's arguments.</summary>
public sealed class LocalizedLabel : LocalizedBinding
{
    private bool twoLines;

    /// <summary>
    /// The text is written on two lines, broken at the space nearest its middle: a message that takes the
    /// place of a small button's face reads in large type that way, in a language with long words too.
    /// </summary>
    public bool TwoLines
    {
        get => twoLines;
        set
        {
            twoLines = value;
            if (Text is { } text)
            {
                Write(text.GetLocalizedString());
            }
        }
    }

    /// <summary><paramref name="text"/> broken into two lines at the space nearest its middle; a text of one word stays one line.</summary>
    public static string Balanced(string text)
    {
        var best = -1;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == ' ' && (best < 0 || Math.Abs((2 * i) - text.Length) < Math.Abs((2 * best) - text.Length)))
            {
                best = i;
            }
        }

        return best < 0 ? text : string.Concat(text.AsSpan(0, best), "\n", text.AsSpan(best + 1));
    }

    protected override void Write(string value) => GameObject.GetComponent<Label>()!.Text = twoLines ? Balanced(value) : value;
}
