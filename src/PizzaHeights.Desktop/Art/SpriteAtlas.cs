using PizzaHeights.Desktop.Rendering;
using PizzaHeights.Platform.Logging;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>
/// The generated art, one texture per sprite name, with its mipmaps: loaded from the art kept by an earlier
/// start where that is the art of this very build, else painted and kept for the next start. The window's
/// icon is painted and kept with it, as pixels for the window rather than a texture.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    private readonly Dictionary<(string Sprite, string Pose), Texture2D> textures = [];
    private readonly Dictionary<uint, Rectangle> opaque = [];

    /// <summary>The window icon's RGBA pixels, top row first.</summary>
    public byte[] Icon { get; private set; } = [];

    private SpriteAtlas()
    {
    }

    /// <summary>Needs the open window; without a folder to keep it in, the art is painted at every start.</summary>
    public static SpriteAtlas Load(ILog log, string? cacheFolder) => Load(log, KeptArt.Read(cacheFolder));

    /// <summary>Needs the open window: uploads the art <paramref name="kept"/> found usable, or paints it.</summary>
    public static SpriteAtlas Load(ILog log, KeptArt kept)
    {
        var atlas = new SpriteAtlas();
        var recipes = kept.Recipes;
        using var buffer = new PixelBuffer(kept.LargestChain);
        var damage = kept.Damage;
        if (kept.Opaque is { } opaque
            && kept.Cache!.TryRead(buffer.Span, (index, chain) => atlas.Upload(recipes[index], chain, opaque[index]), out damage))
        {
            return atlas;
        }

        if (damage is not null)
        {
            log.Write($"Art: the painted art kept in {kept.Cache!.Path} is damaged ({damage}); it is painted again.");
        }

        atlas.UnloadAll();
        atlas.PaintAll(recipes, buffer, kept.Cache?.StartWriting(log));
        return atlas;
    }

    /// <summary>The picture of the sprite in the pose, or its plain look where it has no picture for that pose.</summary>
    public Texture2D? Find(string sprite, string pose = "") =>
        textures.TryGetValue((sprite, pose), out var posed) ? posed
        : textures.TryGetValue((sprite, ""), out var plain) ? plain
        : null;

    /// <summary>The box of the texture's texels that are all fully opaque (see <see cref="OpaqueTexels"/>), or null.</summary>
    public Rectangle? OpaqueArea(Texture2D texture) => opaque.TryGetValue(texture.Id, out var area) ? area : null;

    public void Dispose() => UnloadAll();

    private void PaintAll(IReadOnlyList<SpriteRecipe> recipes, PixelBuffer buffer, SpriteCacheWriter? keeper)
    {
        using (keeper)
        {
            Rlgl.DisableBackfaceCulling();
            foreach (var recipe in recipes)
            {
                var chain = buffer.Span[..SpriteEntry.Of(recipe).Bytes];
                SpritePainter.Paint(recipe, chain);
                MipChain.Build(chain, recipe.Width, recipe.Height, SpriteEntry.Channels);
                Upload(recipe, chain, OpaqueTexels.Inner(chain, recipe.Width, recipe.Height));
                keeper?.Append(chain);
            }

            Rlgl.EnableBackfaceCulling();
            keeper?.Commit();
        }
    }

    private void Upload(SpriteRecipe recipe, ReadOnlySpan<byte> chain, Rectangle? opaqueArea)
    {
        if (recipe.Name == WindowIcon.Recipe.Name)
        {
            Icon = chain[..(recipe.Width * recipe.Height * SpriteEntry.Channels)].ToArray();
            return;
        }

        var texture = new Texture2D
        {
            Id = TextureUpload.Rgba(chain, recipe.Width, recipe.Height),
            Width = recipe.Width,
            Height = recipe.Height,
            Mipmaps = MipChain.Levels(recipe.Width, recipe.Height),
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        if (opaqueArea is { } area)
        {
            opaque[texture.Id] = area;
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, recipe.Tiles ? TextureWrap.Repeat : TextureWrap.Clamp);
        textures[(recipe.Name, recipe.Pose)] = texture;
    }

    private void UnloadAll()
    {
        foreach (var texture in textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        textures.Clear();
        opaque.Clear();
    }
}
