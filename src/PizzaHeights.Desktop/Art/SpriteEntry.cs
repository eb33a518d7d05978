using PizzaHeights.Desktop.Rendering;

namespace PizzaHeights.Desktop.Art;

/// <summary>One sprite's place in the kept art: which picture it is, its size, and the bytes of its RGBA mip chain.</summary>
public readonly record struct SpriteEntry(string Name, string Pose, int Width, int Height)
{
    public const int Channels = 4;

    public int Bytes => MipChain.ByteCount(Width, Height, Channels);

    public static SpriteEntry Of(SpriteRecipe recipe) => new(recipe.Name, recipe.Pose, recipe.Width, recipe.Height);
}
