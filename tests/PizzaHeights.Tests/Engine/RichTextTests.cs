
/*
 * Checks how marked-up text is cut into runs, each with its own text, colour and size.
 */
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Tests.Engine;

public class RichTextTests
{
    private static readonly Colour Green = new(0x3B, 0x8A, 0x4C);
    private static readonly Colour Slate = new(0x43, 0x53, 0x6C);

    /// <summary>
    /// The size is a factor, so 80% becomes 0.8, and a null colour means that no tag set one. The
    /// last value is true where a line break ended the run; the break itself is left out of the
    /// text. An unknown tag, a colour of five digits and a tag never closed all stay as plain text.
    /// </summary>
    public static TheoryData<string, TextRun[]> Markup => new()
    {
        { "plain", [new("plain", null, 1f, false)] },
        { "Lv <#43536c>12", [new("Lv ", null, 1f, false), new("12", Slate, 1f, false)] },
        {
            "100\n<#3B8A4C><size=80%>(+10)",
            [new("100", null, 1f, true), new("(+10)", Green, 0.8f, false)]
        },
        {
            "LV <#43536c><size=170%>5",
            [new("LV ", null, 1f, false), new("5", Slate, 1.7f, false)]
        },
        { "a <b> c", [new("a <b> c", null, 1f, false)] },
        { "<#12345>x", [new("<#12345>x", null, 1f, false)] },
        { "open <size=80", [new("open <size=80", null, 1f, false)] },
    };

    [Theory]
    [MemberData(nameof(Markup))]
    public void Tags_change_the_look_from_where_they_stand_to_the_end(string text, TextRun[] expected)
    {
        Assert.Equal(expected, RichText.Parse(text));
    }
}
