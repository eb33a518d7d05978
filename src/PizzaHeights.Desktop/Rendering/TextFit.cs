using System.Numerics;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>How much a label's type must shrink so its text fits its box; amounts are never cut off.</summary>
public static class TextFit
{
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
