using System.Numerics;
using PizzaHeights.Desktop.Rendering;
using Raylib_cs;

namespace PizzaHeights.Bench.Rendering;

/// <summary>
/// Takes the renderer's shapes in place of Raylib and only counts them, so a benchmark measures the walk
/// and the preparation of the draw calls, not the graphics driver. Letters are half as wide as tall.
/// </summary>
public sealed class CountingSink : IDrawSink
{
    public int Calls { get; private set; }

    public int Letters { get; private set; }

    public void Rectangle(Rectangle bounds, Vector2 origin, float rotation, Color colour) => Calls++;

    public void Texture(Texture2D texture, Rectangle source, Rectangle bounds, Vector2 origin, float rotation, Color tint) => Calls++;

    public void Rounded(Rectangle bounds, float radius, Color fill) => Calls++;

    public void RoundedOutline(Rectangle bounds, float radius, float thickness, Color line) => Calls++;

    public void Circle(Vector2 centre, float radius, Color colour) => Calls++;

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour) => Calls++;

    public void Text(int[] codepoints, Vector2 topLeft, float size, float width, Color colour)
    {
        Calls++;
        Letters += codepoints.Length;
    }

    public float UnitWidth(string text) => text.Length * 0.5f;
}
