using System.Numerics;

namespace PizzaHeights.Desktop.Art;

/// <summary>
/// The size, in canvas pixels, each sprite's plain look is painted at: known from the catalogue alone, so
/// the world can be built before the window (and with it the art) exists.
/// </summary>
public static class SpriteSizes
{
    private static readonly Dictionary<string, Vector2> Sizes = SpriteCatalogue.All
        .Where(recipe => recipe.Pose.Length == 0)
        .ToDictionary(recipe => recipe.Name, recipe => new Vector2(recipe.Width, recipe.Height), StringComparer.Ordinal);

    public static Vector2? Of(string sprite) => Sizes.TryGetValue(sprite, out var size) ? size : null;
}
