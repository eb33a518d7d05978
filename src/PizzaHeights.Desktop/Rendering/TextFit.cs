using System.Numerics;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>How much a label's type must shrink so its text fits its box; amounts are never cut off.</summary>
public static class TextFit
{
    /// <summary>
    /// The size to fit: the text's own, or that of the widest text the label is meant to show where that
    /// is larger, so a counter's type stays one size while its number changes.
    /// </summary>
    public static Vector2 Measured(Vector2 text, Vector2 widest) => Vector2.Max(text, widest);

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
