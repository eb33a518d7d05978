using System.Numerics;
using PizzaHeights.Desktop.Art;
using PizzaHeights.Engine.Widgets;
using Raylib_cs;
using Image = PizzaHeights.Engine.Widgets.Image;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// Draws the picture-like widgets: images, panels, sliders and the plain face of a button without art;
/// greyed ones (on a control that cannot act, or whose price the coins do not pay) in grey.
/// </summary>
public sealed class WidgetPainter(Func<string, string, Texture2D?> findSprite, IDrawSink sink)
{
    private static readonly Color PlainFace = new(217, 79, 48, 255);
    private static readonly Color Track = new(67, 40, 28, 190);
    private static readonly Color Fill = new(242, 193, 78, 255);
    private static readonly Color Shadow = new(40, 24, 16, 60);

    public void Image(Image image, ScreenRect rect, Button? button, bool greyed)
    {
        var tint = Shade.ForButton(Shade.Of(image.Tint), button, greyed);
        if (image.Sprite.Length == 0)
        {
            sink.Rectangle(rect.CentredBounds, rect.Origin, rect.Rotation, tint);
        }
        else if (findSprite(image.Sprite, Poses.Of(image.GameObject)) is not { } texture)
        {
            sink.Rounded(rect.Bounds, MathF.Min(rect.Size.X, rect.Size.Y) * 0.2f, Shade.Multiply(Placeholder.ColourOf(image.Sprite), tint));
        }
        else if (image.Material is { } material)
        {
            sink.Texture(texture, Scrolled(texture, rect, material.TextureOffset), rect.CentredBounds, rect.Origin, rect.Rotation, tint);
        }
        else
        {
            sink.Texture(texture, new Rectangle(0f, 0f, texture.Width, texture.Height), rect.CentredBounds, rect.Origin, rect.Rotation, tint);
        }
    }

    public void Panel(Panel panel, ScreenRect rect, float scale, Button? button, bool greyed)
    {
        var radius = panel.CornerRadius * scale;
        var fill = Shade.ForButton(Shade.Of(panel.Fill), button, greyed);
        sink.Rounded(rect.Moved(new Vector2(0f, 8f * scale)).Bounds, radius, Shadow);
        sink.Rounded(rect.Bounds, radius, fill);
        sink.RoundedOutline(rect.Bounds, radius, 3f * scale, Shade.Darken(fill, 0.25f));
    }

    /// <summary>A button with no art of its own still needs a visible face to press.</summary>
    public void ButtonFace(ScreenRect rect, Button button, bool greyed)
    {
        var face = Shade.ForButton(PlainFace, button, greyed);
        var radius = MathF.Min(rect.Size.X, rect.Size.Y) * 0.3f;
        sink.Rounded(rect.Bounds, radius, face);
        sink.RoundedOutline(rect.Bounds, radius, 3f, Shade.Darken(face, 0.3f));
    }

    public void Slider(Slider slider, ScreenRect rect)
    {
        var radius = rect.Size.Y / 2f;
        sink.Rounded(rect.Bounds, radius, Track);
        var inset = MathF.Min(4f, rect.Size.Y / 4f);
        var inner = new Rectangle(rect.TopLeft + new Vector2(inset), rect.Size - new Vector2(2f * inset));
        var filled = inner with { Width = inner.Width * slider.Fill };
        if (filled.Width >= 1f)
        {
            sink.Rounded(filled, radius - inset, Fill);
        }
    }

    /// <summary>
    /// The texture offset scrolls the picture (up for a growing y, as texture space runs bottom-up) and the
    /// picture repeats down a tall object at its own proportions instead of stretching.
    /// </summary>
    private static Rectangle Scrolled(Texture2D texture, ScreenRect rect, Vector2 offset)
    {
        var repeats = rect.Size.X <= 0f ? 1f : rect.Size.Y / rect.Size.X * texture.Width / texture.Height;
        return new Rectangle(offset.X * texture.Width, -offset.Y * texture.Height, texture.Width, texture.Height * repeats);
    }
}
