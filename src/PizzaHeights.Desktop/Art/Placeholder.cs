using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>
/// A sprite name without art yet still draws: a card in a colour of its own, so new names never crash
/// the game and stay telling apart. The hash is stable across runs (string hashes are not).
/// </summary>
public static class Placeholder
{
    public static Color ColourOf(string name)
    {
        var hash = 2166136261u;
        foreach (var letter in name)
        {
            hash = (hash ^ letter) * 16777619u;
        }

        // Hues of the whole circle, at a soft saturation and a bright value, fit the flat style.
        return Raylib.ColorFromHSV(hash % 360, 0.45f, 0.85f);
    }
}
