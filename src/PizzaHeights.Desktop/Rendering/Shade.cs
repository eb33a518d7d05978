using Raylib_cs;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>Colour arithmetic for tints and control states.</summary>
public static class Shade
{
    /// <summary>What a light face warms towards under the pointer, where lightening it would show nothing.</summary>
    private static readonly Color HoverGlow = new(255, 214, 120, 255);

    public static Color Of(Colour colour) => new(colour.R, colour.G, colour.B, colour.A);

    public static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    public static Color Lighten(Color c, float amount) =>
        new(Toward(c.R, 255, amount), Toward(c.G, 255, amount), Toward(c.B, 255, amount), c.A);

    public static Color Darken(Color c, float amount) =>
        new(Toward(c.R, 0, amount), Toward(c.G, 0, amount), Toward(c.B, 0, amount), c.A);

    /// <summary>Mostly grey, a hint of the colour left, a little see-through: reads as "cannot act now".</summary>
    public static Color Greyed(Color c)
    {
        var luma = (byte)((0.3f * c.R) + (0.59f * c.G) + (0.11f * c.B));
        return new Color(Toward(c.R, luma, 0.8f), Toward(c.G, luma, 0.8f), Toward(c.B, luma, 0.8f), (byte)(c.A * 0.9f));
    }

    /// <summary>Bright enough that a light wall behind it would swallow it.</summary>
    public static bool IsLight(Color c) => (0.3f * c.R) + (0.59f * c.G) + (0.11f * c.B) > 170f;

    public static Color WithAlpha(Color c, float alpha) => c with { A = (byte)(Math.Clamp(alpha, 0f, 1f) * c.A) };

    public static Color Blend(Color from, Color to, float amount) =>
        new(Toward(from.R, to.R, amount), Toward(from.G, to.G, amount), Toward(from.B, to.B, amount), from.A);

    /// <summary>
    /// How a control's face looks in its current state. A dimmed control still answers a press, so it
    /// darkens and lightens like any other, only in grey. A face already near white cannot lighten
    /// visibly, so under the pointer it warms towards cheese instead.
    /// </summary>
    public static Color ForButton(Color face, Button? button, bool greyed)
    {
        var colour = greyed ? Greyed(face) : face;
        return button switch
        {
            null or { Interactable: false } => colour,
            { IsPressed: true } => Darken(colour, 0.2f),
            { IsHovered: true } when IsLight(colour) => Blend(colour, HoverGlow, 0.35f),
            { IsHovered: true } => Lighten(colour, 0.2f),
            _ => colour,
        };
    }

    private static byte Toward(byte from, byte to, float amount) => (byte)MathF.Round(from + ((to - from) * amount));
}
