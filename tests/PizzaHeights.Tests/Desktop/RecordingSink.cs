/*
 * Turns each shape or text drawn into one line, in call order, keeping its place and, for boxes,
 * its size but no colour or rotation. Circles and triangles also leave a point in Particles, so a
 * test can check positions without parsing lines.
 */
using System.Numerics;
using PizzaHeights.Desktop.Rendering;
using Raylib_cs;

namespace PizzaHeights.Tests.Desktop;

/// <summary>Takes the renderer's shapes in place of Raylib and keeps each one as a line a test can read.</summary>
public sealed class RecordingSink : IDrawSink
{
    public List<string> Drawn { get; } = [];

    /// <summary>Where each crumb and sparkle piece landed.</summary>
    public List<Vector2> Particles { get; } = [];

    public void Rectangle(Rectangle bounds, Vector2 origin, float rotation, Color colour) => Drawn.Add($"rectangle {bounds.Position} {bounds.Size}");

    public void Texture(Texture2D texture, Rectangle source, Rectangle bounds, Vector2 origin, float rotation, Color tint) =>
        Drawn.Add($"texture {texture.Id} {bounds.Position} {bounds.Size}");

    public void Rounded(Rectangle bounds, float radius, Color fill) => Drawn.Add($"rounded {bounds.Position} {bounds.Size}");

    public void RoundedOutline(Rectangle bounds, float radius, float thickness, Color line) => Drawn.Add($"outline {bounds.Position} {bounds.Size}");

    public void Circle(Vector2 centre, float radius, Color colour)
    {
        Drawn.Add($"circle {centre}");
        Particles.Add(centre);
    }

    /// <summary>
    /// The first corner alone stands for the piece's place, not its middle.
    /// </summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        Drawn.Add($"triangle {a}");
        Particles.Add(a);
    }

    /// <summary>
    /// Joins the code points back into readable text; ConvertFromUtf32 throws on a surrogate value,
    /// so the letters must arrive already repaired.
    /// </summary>
    public void Text(int[] codepoints, Vector2 topLeft, float size, float width, Color colour) =>
        Drawn.Add($"text {string.Concat(codepoints.Select(char.ConvertFromUtf32))} {topLeft}");

    /// <summary>
    /// Needs no font: half a unit per UTF-16 char, so "Kat 12" is 3 wide.
    /// </summary>
    public float UnitWidth(string text) => text.Length * 0.5f;
}
