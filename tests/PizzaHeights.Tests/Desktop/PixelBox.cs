using System.Numerics;

namespace PizzaHeights.Tests.Desktop;

/// <summary>A rectangle of a picture in canvas pixels, from an object's centre and size.</summary>
public readonly record struct PixelBox(int Left, int Top, int Width, int Height)
{
    public static PixelBox Around(Vector2 centre, Vector2 size) =>
        new((int)MathF.Round(centre.X - (size.X / 2f)), (int)MathF.Round(centre.Y - (size.Y / 2f)), (int)MathF.Round(size.X), (int)MathF.Round(size.Y));

    public bool IsInside(int width, int height) => Left >= 0 && Top >= 0 && Left + Width <= width && Top + Height <= height;

    public override string ToString() => $"({Left}, {Top}) {Width} x {Height}";
}
