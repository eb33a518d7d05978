using PizzaHeights.Desktop.Art;
using Raylib_cs;

namespace PizzaHeights.Bench.Rendering;

/// <summary>
/// Every sprite the game paints, as a texture of its painted size that was never uploaded: the renderer
/// finds the same pictures, in the same poses, as it does in the window, without a window.
/// </summary>
public sealed class StandInSprites
{
    private readonly Dictionary<(string Sprite, string Pose), Texture2D> textures = [];

    public StandInSprites()
    {
        foreach (var recipe in SpriteCatalogue.All)
        {
            textures[(recipe.Name, recipe.Pose)] = new Texture2D { Id = 1, Width = recipe.Width, Height = recipe.Height, Mipmaps = 1 };
        }
    }

    public Texture2D? Find(string sprite, string pose) =>
        textures.TryGetValue((sprite, pose), out var posed) ? posed
        : textures.TryGetValue((sprite, ""), out var plain) ? plain
        : null;
}
