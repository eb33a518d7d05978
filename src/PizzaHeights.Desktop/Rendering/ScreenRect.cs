using System.Numerics;
using Raylib_cs;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>Where an object lands on the canvas: its centre and size in canvas pixels, and its turn in degrees clockwise.</summary>
public readonly record struct ScreenRect(Vector2 Centre, Vector2 Size, float Rotation)
{
    public Vector2 TopLeft => Centre - (Size / 2f);

    public Rectangle Bounds => new(TopLeft, Size);

    /// <summary>The destination for a texture drawn about its centre (Raylib turns it about the origin).</summary>
    public Rectangle CentredBounds => new(Centre, Size);

    public Vector2 Origin => Size / 2f;

    /// <summary>Conservative: anything whose bounding circle misses the canvas is certainly not seen.</summary>
    public bool IsOnCanvas
    {
        get
        {
            var reach = Size.Length() / 2f;
            return Centre.X + reach >= 0f && Centre.X - reach <= Canvas.Width
                && Centre.Y + reach >= 0f && Centre.Y - reach <= Canvas.Height;
        }
    }

    public ScreenRect Moved(Vector2 by) => this with { Centre = Centre + by };

    /// <summary>The same centre, <paramref name="by"/> pixels wider on every side.</summary>
    public ScreenRect Grown(float by) => this with { Size = Size + new Vector2(2f * by) };
}
