using System.Numerics;
using Raylib_cs;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// One shape handed to the sink, kept with everything that decides its pixels, and its reach: a box on
/// the canvas that holds every pixel it can touch. Two commands that are <see cref="SameAs"/> each other
/// draw the same pixels over the same picture.
/// </summary>
public readonly struct DrawCommand
{
    /// <summary>Canvas pixels added round every reach, for the filtering and the edges' smoothing.</summary>
    private const float Margin = 2f;

    private DrawCommand(DrawKind kind, Rectangle reach)
    {
        Kind = kind;
        Reach = reach;
    }

    public DrawKind Kind { get; }

    public Rectangle Reach { get; }

    /// <summary>A box on the canvas that the shape paints fully opaque, so nothing drawn before it shows there; empty where it has none.</summary>
    public Rectangle Cover { get; private init; }

    public Texture2D Texture { get; private init; }

    public Rectangle Source { get; private init; }

    /// <summary>The rectangle, the card or the picture's destination.</summary>
    public Rectangle Bounds { get; private init; }

    /// <summary>The turn's origin, a circle's centre, a triangle's first corner, a text's top left.</summary>
    public Vector2 A { get; private init; }

    public Vector2 B { get; private init; }

    public Vector2 C { get; private init; }

    /// <summary>The turn in degrees, a card's radius, a circle's radius, a text's size.</summary>
    public float Measure { get; private init; }

    /// <summary>An outline's thickness, a text's width.</summary>
    public float Extent { get; private init; }

    public Color Colour { get; private init; }

    /// <summary>A text's letters: the same array for the same text, made once by the layout and never changed.</summary>
    public int[]? Letters { get; private init; }

    public static DrawCommand Rectangle(Rectangle bounds, Vector2 origin, float rotation, Color colour) =>
        new(DrawKind.Rectangle, Turned(bounds, origin, rotation))
        {
            Bounds = bounds,
            A = origin,
            Measure = rotation,
            Colour = colour,
            Cover = rotation == 0f && colour.A == 255 ? Placed(bounds, origin, new Rectangle(0f, 0f, bounds.Width, bounds.Height), Vector2.One) : default,
        };

    /// <param name="opaqueTexels">The texture's box of opaque texels, if it has one (see <see cref="OpaqueTexels"/>): drawn whole, unturned and with an opaque tint, it hides what is behind.</param>
    public static DrawCommand Picture(Texture2D texture, Rectangle source, Rectangle bounds, Vector2 origin, float rotation, Color tint, Rectangle? opaqueTexels = null) =>
        new(DrawKind.Texture, Turned(bounds, origin, rotation))
        {
            Texture = texture,
            Source = source,
            Bounds = bounds,
            A = origin,
            Measure = rotation,
            Colour = tint,
            Cover = opaqueTexels is { } texels && rotation == 0f && tint.A == 255 && texture.Width > 0 && texture.Height > 0
                && Same(source, new Rectangle(0f, 0f, texture.Width, texture.Height))
                ? Placed(bounds, origin, texels, new Vector2(bounds.Width / texture.Width, bounds.Height / texture.Height))
                : default,
        };

    /// <summary>The corners are arcs of the radius: the card inset by 0.3 of it on every side lies within them.</summary>
    public static DrawCommand Rounded(Rectangle bounds, float radius, Color fill)
    {
        var inset = 0.3f * MathF.Max(radius, 0f);
        var inner = new Rectangle(inset, inset, bounds.Width - (2f * inset), bounds.Height - (2f * inset));
        return new(DrawKind.Rounded, Grown(bounds, 0f))
        {
            Bounds = bounds,
            Measure = radius,
            Colour = fill,
            Cover = fill.A == 255 ? Placed(bounds, Vector2.Zero, inner, Vector2.One) : default,
        };
    }

    /// <summary>Raylib draws the line outside the card's edge, so it reaches a thickness further.</summary>
    public static DrawCommand RoundedOutline(Rectangle bounds, float radius, float thickness, Color line) =>
        new(DrawKind.RoundedOutline, Grown(bounds, MathF.Abs(thickness))) { Bounds = bounds, Measure = radius, Extent = thickness, Colour = line };

    public static DrawCommand Circle(Vector2 centre, float radius, Color colour) =>
        new(DrawKind.Circle, Grown(new Rectangle(centre.X - radius, centre.Y - radius, 2f * radius, 2f * radius), 0f)) { A = centre, Measure = radius, Colour = colour };

    public static DrawCommand Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour) =>
        new(DrawKind.Triangle, Around(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)))) { A = a, B = b, C = c, Colour = colour };

    /// <summary>Letters may stand out of their measured line (accents, descenders, an italic lean): half a size all round is room for them.</summary>
    public static DrawCommand Text(int[] letters, Vector2 topLeft, float size, float width, Color colour) =>
        new(DrawKind.Text, Grown(new Rectangle(topLeft.X, topLeft.Y, MathF.Max(width, 0f), size), size / 2f))
        {
            Letters = letters,
            A = topLeft,
            Measure = size,
            Extent = width,
            Colour = colour,
        };

    /// <summary>Floats are compared as they are: a NaN is never the same, which only costs a redraw.</summary>
    public bool SameAs(in DrawCommand other) =>
        Kind == other.Kind
        && ReferenceEquals(Letters, other.Letters)
        && Texture.Id == other.Texture.Id && Texture.Width == other.Texture.Width && Texture.Height == other.Texture.Height
        && Same(Source, other.Source) && Same(Bounds, other.Bounds)
        && A == other.A && B == other.B && C == other.C
        && Measure == other.Measure && Extent == other.Extent
        && Colour.R == other.Colour.R && Colour.G == other.Colour.G && Colour.B == other.Colour.B && Colour.A == other.Colour.A;

    public void DrawTo(IDrawSink sink)
    {
        switch (Kind)
        {
            case DrawKind.Rectangle:
                sink.Rectangle(Bounds, A, Measure, Colour);
                break;
            case DrawKind.Texture:
                sink.Texture(Texture, Source, Bounds, A, Measure, Colour);
                break;
            case DrawKind.Rounded:
                sink.Rounded(Bounds, Measure, Colour);
                break;
            case DrawKind.RoundedOutline:
                sink.RoundedOutline(Bounds, Measure, Extent, Colour);
                break;
            case DrawKind.Circle:
                sink.Circle(A, Measure, Colour);
                break;
            case DrawKind.Triangle:
                sink.Triangle(A, B, C, Colour);
                break;
            case DrawKind.Text:
                sink.Text(Letters!, A, Measure, Extent, Colour);
                break;
        }
    }

    /// <summary>A box given in the shape's own units, scaled by <paramref name="scale"/> and placed where the unturned shape stands; empty where it is not a proper box.</summary>
    private static Rectangle Placed(Rectangle bounds, Vector2 origin, Rectangle inner, Vector2 scale)
    {
        var placed = new Rectangle(bounds.X - origin.X + (inner.X * scale.X), bounds.Y - origin.Y + (inner.Y * scale.Y), inner.Width * scale.X, inner.Height * scale.Y);
        return placed.Width > 0f && placed.Height > 0f && float.IsFinite(placed.X + placed.Y + placed.Width + placed.Height) ? placed : default;
    }

    private static bool Same(Rectangle one, Rectangle other) =>
        one.X == other.X && one.Y == other.Y && one.Width == other.Width && one.Height == other.Height;

    /// <summary>Raylib places the rectangle's origin on its position and turns the corners about it.</summary>
    private static Rectangle Turned(Rectangle bounds, Vector2 origin, float rotation)
    {
        var (sin, cos) = MathF.SinCos(rotation * (MathF.PI / 180f));
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var corner = 0; corner < 4; corner++)
        {
            var x = ((corner & 1) == 0 ? 0f : bounds.Width) - origin.X;
            var y = ((corner & 2) == 0 ? 0f : bounds.Height) - origin.Y;
            var point = new Vector2(bounds.X + (x * cos) - (y * sin), bounds.Y + (x * sin) + (y * cos));
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return Around(min, max);
    }

    private static Rectangle Grown(Rectangle bounds, float by)
    {
        var (left, right) = (MathF.Min(bounds.X, bounds.X + bounds.Width), MathF.Max(bounds.X, bounds.X + bounds.Width));
        var (top, bottom) = (MathF.Min(bounds.Y, bounds.Y + bounds.Height), MathF.Max(bounds.Y, bounds.Y + bounds.Height));
        return Around(new Vector2(left - by, top - by), new Vector2(right + by, bottom + by));
    }

    /// <summary>A reach that is not a number (a NaN from a broken shape) is the whole plane, so it is always redrawn.</summary>
    private static Rectangle Around(Vector2 min, Vector2 max)
    {
        var reach = new Rectangle(min.X - Margin, min.Y - Margin, max.X - min.X + (2f * Margin), max.Y - min.Y + (2f * Margin));
        return float.IsFinite(reach.X + reach.Y + reach.Width + reach.Height) ? reach : Everywhere;
    }

    public static readonly Rectangle Everywhere = new(-1e9f, -1e9f, 2e9f, 2e9f);
}
