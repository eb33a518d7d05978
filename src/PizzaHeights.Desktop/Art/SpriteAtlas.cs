using System.Numerics;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>The generated art, one texture per sprite name, painted once at start-up.</summary>
public sealed class SpriteAtlas : IDisposable
{
    /// <summary>Painted at twice the size and scaled down, which smooths the edges of every shape.</summary>
    private const int Supersample = 2;

    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);

    private SpriteAtlas()
    {
    }

    public static SpriteAtlas Paint()
    {
        var atlas = new SpriteAtlas();
        Rlgl.DisableBackfaceCulling();
        foreach (var recipe in SpriteCatalogue.All)
        {
            atlas.textures[recipe.Name] = Bake(recipe);
        }

        Rlgl.EnableBackfaceCulling();
        return atlas;
    }

    public Texture2D? Find(string sprite) => textures.TryGetValue(sprite, out var texture) ? texture : null;

    /// <summary>The size, in canvas pixels, that the art was drawn for.</summary>
    public Vector2? SizeOf(string sprite) => Find(sprite) is { } texture ? new Vector2(texture.Width, texture.Height) : null;

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        textures.Clear();
    }

    private static Texture2D Bake(SpriteRecipe recipe)
    {
        var target = Raylib.LoadRenderTexture(recipe.Width * Supersample, recipe.Height * Supersample);
        Raylib.BeginTextureMode(target);

        // A see-through outline colour keeps the scaled-down edges from fringing black.
        Raylib.ClearBackground(Ink.Outline with { A = 0 });
        Rlgl.PushMatrix();
        Rlgl.Scalef(Supersample, Supersample, 1f);
        recipe.Paint();
        Rlgl.PopMatrix();
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageResize(ref image, recipe.Width, recipe.Height);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, recipe.Tiles ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }
}
