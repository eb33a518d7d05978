using System.Numerics;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>The generated art, one texture per sprite name, painted once at start-up.</summary>
public sealed class SpriteAtlas : IDisposable
{
    /// <summary>Painted at twice the size and scaled down, which smooths the edges of every shape.</summary>
    private const int Supersample = 2;

    private readonly Dictionary<(string Sprite, string Pose), Texture2D> textures = [];

    private SpriteAtlas()
    {
    }

    public static SpriteAtlas Paint()
    {
        var atlas = new SpriteAtlas();
        Rlgl.DisableBackfaceCulling();
        foreach (var recipe in SpriteCatalogue.All)
        {
            atlas.textures[(recipe.Name, recipe.Pose)] = Bake(recipe);
        }

        Rlgl.EnableBackfaceCulling();
        return atlas;
    }

    /// <summary>The picture of the sprite in the pose, or its plain look where it has no picture for that pose.</summary>
    public Texture2D? Find(string sprite, string pose = "") =>
        textures.TryGetValue((sprite, pose), out var posed) ? posed
        : textures.TryGetValue((sprite, ""), out var plain) ? plain
        : null;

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
        var image = PaintImage(recipe);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, recipe.Tiles ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    /// <summary>The recipe painted into an RGBA picture in memory, upright; the caller unloads it.</summary>
    public static Image PaintImage(SpriteRecipe recipe)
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
        return image;
    }
}
