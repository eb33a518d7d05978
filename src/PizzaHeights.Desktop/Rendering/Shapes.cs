using Raylib_cs;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>Rounded cards with a radius in pixels (Raylib wants a roundness relative to the shorter side).</summary>
public static class Shapes
{
    private const int Segments = 10;

    public static void Rounded(Rectangle rect, float radius, Color fill) =>
        Raylib.DrawRectangleRounded(rect, Roundness(rect, radius), Segments, fill);

    public static void RoundedOutline(Rectangle rect, float radius, float thickness, Color line) =>
        Raylib.DrawRectangleRoundedLinesEx(rect, Roundness(rect, radius), Segments, thickness, line);

    private static float Roundness(Rectangle rect, float radius)
    {
        var shorter = MathF.Min(rect.Width, rect.Height);
        return shorter <= 0f ? 0f : Math.Clamp(2f * radius / shorter, 0f, 1f);
    }
}
