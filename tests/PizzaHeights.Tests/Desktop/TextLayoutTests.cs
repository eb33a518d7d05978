/*
 * Checks how label text is parsed into lines and pieces, measured, cached and shrunk to fit a box.
 * Sizes from TextLayout are in units for type of one pixel, and TextFit turns them into a type
 * size for a given box. Every test measures with HalfPerLetter instead of a real font, so expected
 * widths can be worked out by hand from the letter count.
 */
using System.Numerics;
using PizzaHeights.Desktop.Rendering;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Presentation;

namespace PizzaHeights.Tests.Desktop;

public class TextLayoutTests
{
    /// <summary>Every letter is half a pixel wide for type of one pixel.</summary>
    private static float HalfPerLetter(string text) => text.Length * 0.5f;

    [Fact]
    public void Tags_colour_and_size_the_text_to_its_end_and_line_breaks_stack_lines()
    {
        // Tags add no width. The first line is 5 letters × 0.5 = 2.5 wide and 1 high; the second
        // is 5 × 0.5 × 0.5 = 1.25 wide and 0.5 high. The whole takes the wider line and the sum of
        // the heights: 2.5 by 1.5.
        var layout = TextLayout.Measure("12.5K\n<#3B8A4C><size=50%>(+1K)", HalfPerLetter);

        Assert.Equal(2, layout.Lines.Count);
        var first = Assert.Single(layout.Lines[0].Pieces);
        Assert.Equal(("12.5K", (Colour?)null, 1f, 2.5f), (first.Text, first.Colour, first.SizeScale, first.UnitWidth));
        var second = Assert.Single(layout.Lines[1].Pieces);
        Assert.Equal(("(+1K)", (Colour?)new Colour(0x3B, 0x8A, 0x4C), 0.5f, 1.25f), (second.Text, second.Colour, second.SizeScale, second.UnitWidth));
        Assert.Equal(new Vector2(2.5f, 1.5f), layout.UnitSize);
    }

    [Fact]
    public void Runs_of_one_line_add_up_and_the_tallest_sets_the_line_height()
    {
        // "Lv " is 3 × 0.5 = 1.5 wide and "12" is 2 × 0.5 × 1.5 = 1.5. The line's height is that
        // of its largest piece, 1.5, not a sum.
        var layout = TextLayout.Measure("Lv <size=150%>12<size=50%> max", HalfPerLetter);

        var line = Assert.Single(layout.Lines);
        Assert.Equal(["Lv ", "12", " max"], line.Pieces.Select(piece => piece.Text));
        Assert.All(line.Pieces, piece => Assert.Equal(piece.Text.Length * 0.5f * piece.SizeScale, piece.UnitWidth));
        Assert.Equal(line.Pieces.Sum(piece => piece.UnitWidth), line.UnitWidth);
        Assert.Equal(line.Pieces.Max(piece => piece.SizeScale), line.UnitHeight);
    }

    [Fact]
    public void An_empty_line_between_two_still_takes_its_height()
    {
        var layout = TextLayout.Measure("a\n\nb", HalfPerLetter);

        Assert.Equal([1f, 1f, 1f], layout.Lines.Select(line => line.UnitHeight));
    }

    [Fact]
    public void A_string_drawn_again_is_neither_parsed_nor_measured_again()
    {
        var measured = 0;
        // The counter sits inside the measuring function, so it rises only when the cache really
        // measures. The text below has a single run of letters, hence one call.
        var cache = new TextLayoutCache(text => { measured++; return HalfPerLetter(text); }, capacity: 3);

        var first = cache.Get("<#D94F30>100");
        Assert.Same(first, cache.Get("<#D94F30>100"));
        Assert.Equal(1, measured);

        // Four new texts after the first make five keys for a capacity of 3, so the cache has to
        // let some go.
        foreach (var amount in new[] { "1", "2", "3", "4" })
        {
            cache.Get(amount);
        }

        Assert.True(cache.Count <= 3, "the cache grows without bound");
    }

    [Fact]
    public void A_counter_sized_for_its_widest_amount_keeps_one_type_size_whatever_the_amount()
    {
        var box = new Vector2(180f, 72f);
        var widest = UnitSize(NumberFormat.WidestAmount);
        // The widest amount goes in beside the text itself and governs the size, so a counter does
        // not change its type size as its digits grow.
        float SizeOf(string text) => TextFit.Size(box, 52f, UnitSize(text), widest);

        var sizes = new[] { "0", "630", "1.23K", "999.99K", "12.5aa", "999.99bb" }.Select(SizeOf).Distinct().ToArray();

        var size = Assert.Single(sizes);
        Assert.True(size < 52f, "the box is meant to be too narrow for the widest amount at the label's own size");
        Assert.True(widest.X * size <= box.X + 0.01f, "the widest amount runs out of the box");
        // This text has 14 letters, 7 units, so it needs a size of about 180 / 7 = 25.7 or less;
        // here its own width must override that of the widest amount.
        Assert.True(SizeOf("1234567.89e308") < size, "a text wider than the widest amount is not shrunk to fit");
    }

    [Theory]
    [InlineData("630")]
    [InlineData("999.99K")]
    [InlineData("999.99bb")]
    public void The_pulse_of_a_counter_swells_its_amount_only_as_far_as_its_box_allows(string amount)
    {
        var box = new Vector2(180f, 72f);
        var text = UnitSize(amount);
        var rest = TextFit.Size(box, 52f, text, UnitSize(NumberFormat.WidestAmount));

        var swollen = TextFit.Size(box, 52f, text, UnitSize(NumberFormat.WidestAmount), pulse: 1.25f);

        Assert.True(text.X * swollen <= box.X + 0.01f && text.Y * swollen <= box.Y + 0.01f, $"{amount} runs out of its box");
        Assert.InRange(swollen, rest, rest * 1.25f + 0.01f);
        if (amount == "630")
        {
            // "630" is 1.5 units wide. Even at 52 × 1.25 = 65 it takes 97.5 by 65 of the 180 by 72
            // box, so it gets the full pulse, while wider amounts may stop at the box edge.
            Assert.Equal(rest * 1.25f, swollen, 3);
        }
    }

    private static Vector2 UnitSize(string text) => TextLayout.Measure(text, HalfPerLetter).UnitSize;

    /// <summary>Box, text size at the label's type size, expected shrink factor.</summary>
    public static TheoryData<Vector2, Vector2, float> Fits => new()
    {
        { new(200f, 100f), new(100f, 50f), 1f },
        { new(200f, 100f), new(400f, 50f), 0.5f },
        { new(200f, 100f), new(100f, 400f), 0.25f },
        { new(200f, 100f), new(800f, 200f), 0.25f },
        { new(0f, 0f), new(800f, 200f), 1f },
        { new(0f, 100f), new(800f, 200f), 0.5f },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void Type_shrinks_until_the_text_fits_its_box_and_never_grows(Vector2 box, Vector2 text, float expected)
    {
        // The factor is the smallest of 1, box width / text width and box height / text height:
        // 800 by 200 in 200 by 100 gives 0.25. A box side of 0 sets no limit, so 0 by 100 gives
        // 0.5.
        Assert.Equal(expected, TextFit.Factor(box, text), 4);
    }
}
