using System.Numerics;
using Raylib_cs;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// Where the painters send their shapes, in canvas pixels. The window's sink hands them to Raylib; a
/// benchmark or a test puts one in its place that only records, so the walk and its preparation can be
/// measured and checked without a window.
/// </summary>
public interface IDrawSink
{
    /// <summary>A filled rectangle turned by <paramref name="rotation"/> degrees about <paramref name="origin"/>.</summary>
    void Rectangle(Rectangle bounds, Vector2 origin, float rotation, Color colour);

    void Texture(Texture2D texture, Rectangle source, Rectangle bounds, Vector2 origin, float rotation, Color tint);

    /// <summary>A card with corners of <paramref name="radius"/> pixels.</summary>
    void Rounded(Rectangle bounds, float radius, Color fill);

    void RoundedOutline(Rectangle bounds, float radius, float thickness, Color line);

    void Circle(Vector2 centre, float radius, Color colour);

    void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour);

    /// <summary>
    /// One run of text, its letters already decoded, from its top left corner; <paramref name="width"/> is
    /// how wide it was measured at <paramref name="size"/>, which says where it may land.
    /// </summary>
    void Text(int[] codepoints, Vector2 topLeft, float size, float width, Color colour);

    /// <summary>Width of a plain string for type of one pixel; asked once for each new string.</summary>
    float UnitWidth(string text);
}
