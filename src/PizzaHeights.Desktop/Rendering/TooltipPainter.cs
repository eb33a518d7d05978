using System.Numerics;
using Raylib_cs;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// The tooltip of the control under the mouse: a small dark card just below and right of the pointer,
/// turned to the other side where it would leave the canvas, so it never hides the control it explains.
/// </summary>
public sealed class TooltipPainter(TextPainter text, IDrawSink sink)
{
    private const float TypeSize = 40f;
    private const float Padding = 18f;
    private static readonly Vector2 FromPointer = new(28f, 44f);
    private static readonly Color Card = new(67, 40, 28, 235);
    private static readonly Color Type = new(247, 231, 206, 255);

    public void Draw(string? tooltip, Vector2? pointer)
    {
        if (tooltip is null || pointer is not { } at)
        {
            return;
        }

        var size = text.MeasurePlain(tooltip, TypeSize) + new Vector2(2f * Padding);
        var topLeft = Place(at, size);
        sink.Rounded(new Rectangle(topLeft, size), 14f, Card);
        text.DrawPlain(tooltip, topLeft + new Vector2(Padding), TypeSize, Type);
    }

    private static Vector2 Place(Vector2 pointer, Vector2 size)
    {
        var x = pointer.X + FromPointer.X + size.X <= Canvas.Width ? pointer.X + FromPointer.X : pointer.X - FromPointer.X - size.X;
        var y = pointer.Y + FromPointer.Y + size.Y <= Canvas.Height ? pointer.Y + FromPointer.Y : pointer.Y - FromPointer.Y - size.Y;
        return new Vector2(Math.Clamp(x, 0f, MathF.Max(0f, Canvas.Width - size.X)), Math.Clamp(y, 0f, MathF.Max(0f, Canvas.Height - size.Y)));
    }
}
