using System.Numerics;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>How much a label's type must shrink so its text fits its box; amounts are never cut off.</summary>
public static class TextFit
{
    /// <summary>
    /// The type size of a label in pixels. At rest it fits the larger of the text and the widest text the
    /// label is meant to show, so a counter keeps one size while its number changes; a pulse swells it
    /// by <paramref name="pulse"/>, but only as far as the text itself still fits, so it never runs out of
    /// its box into whatever stands beside it.
    /// </summary>
    /// <param name="text">The text's width and height for type of one pixel.</param>
    /// <param name="widest">The same of the widest text the label will show, or zero.</param>
    public static float Size(Vector2 box, float fontSize, Vector2 text, Vector2 widest, float pulse = 1f)
    {
        var rest = fontSize * Factor(box, Vector2.Max(text, widest) * fontSize);
        var swollen = rest * pulse;
        return swollen * Factor(box, text * swollen);
    }

    /// <param name="box">The label's box in pixels; a side of zero places no limit on that side.</param>
    /// <param name="text">The text's width and height at the label's own type size.</param>
    public static float Factor(Vector2 box, Vector2 text)
    {
        var factor = 1f;
        if (box.X > 0f && text.X > box.X)
        {
            factor = box.X / text.X;
        }

        if (box.Y > 0f && text.Y > box.Y)
        {
            factor = MathF.Min(factor, box.Y / text.Y);
        }

        return factor;
    }
}
