/*
 * Holds a colour as four bytes, opaque unless told otherwise, and reads one from hexadecimal text;
 * Hex throws where TryParseHex returns false.
 */
using System.Globalization;

namespace PizzaHeights.Engine.Widgets;

public readonly record struct Colour(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Colour White = new(255, 255, 255);
    public static readonly Colour Black = new(0, 0, 0);

    /// <summary>Reads six hexadecimal digits, as in the colour tag "&lt;#3B8A4C&gt;".</summary>
    public static bool TryParseHex(ReadOnlySpan<char> hex, out Colour colour)
    {
        colour = default;
        // The parser alone would accept shorter text such as "FFF", so the length is checked
        // first.
        if (hex.Length != 6 || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb))
        {
            return false;
        }

        // Each cast keeps the low eight bits: 3B8A4C gives 59, 138 and 76.
        colour = new Colour((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        return true;
    }

    public static Colour Hex(string hex) =>
        TryParseHex(hex.AsSpan().TrimStart('#'), out var colour) ? colour : throw new FormatException($"'{hex}' is not a colour.");

    public Colour WithAlpha(byte alpha) => this with { A = alpha };
}
