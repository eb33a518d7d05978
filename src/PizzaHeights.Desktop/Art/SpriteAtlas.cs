using PizzaHeights.Desktop.Rendering;
using PizzaHeights.Platform.Logging;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>
/// The generated art, one texture per sprite name, with its mipmaps: loaded from the art kept by an earlier
/// start where that is the art of this very build, else painted and kept for the next start. Kept art is
/// uploaded sprite by sprite as each is first asked for, so the start uploads only what its first frame
/// draws, and a sprite is always uploaded before it is drawn. The window's icon is painted and kept with
/// it, as pixels for the window rather than a texture.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    private readonly Dictionary<(string Sprite, string Pose), Texture2D> textures;
    private readonly Dictionary<uint, Rectangle> opaque;
    private readonly Dictionary<(string Sprite, string Pose), int> unread = [];
    private readonly ILog log;
    private readonly IReadOnlyList<SpriteRecipe> recipes;
    private KeptSprites? kept;
    private PixelBuffer? buffer;
    private bool damageSaid;

    /// <remarks>A sprite first drawn in a steady frame of play must allocate nothing, so the tables never grow.</remarks>
    private SpriteAtlas(ILog log, IReadOnlyList<SpriteRecipe> recipes)
    {
        this.log = log;
        this.recipes = recipes;
        textures = new(recipes.Count);
        opaque = new(recipes.Count);
    }

    /// <summary>The window icon's RGBA pixels, top row first.</summary>
    public byte[] Icon { get; private set; } = [];

    /// <summary>Needs the open window; without a folder to keep it in, the art is painted at every start.</summary>
    public static SpriteAtlas Load(ILog log, string? cacheFolder) => Load(log, KeptArt.Read(cacheFolder));

    /// <summary>Needs the open window: takes the art <paramref name="kept"/> found usable, or paints it.</summary>
    public static SpriteAtlas Load(ILog log, KeptArt kept)
    {
        var atlas = new SpriteAtlas(log, kept.Recipes);
        if (kept.Sprites is { } sprites)
        {
            atlas.ReadWhenAsked(sprites, kept.LargestChain);
            return atlas;
        }

        if (kept.Damage is not null)
        {
            log.Write($"Art: the painted art kept in {kept.Cache!.Path} is damaged ({kept.Damage}); it is painted again.");
        }

        atlas.PaintAll(kept.LargestChain, kept.Cache?.StartWriting(log));
        return atlas;
    }

    /// <summary>The picture of the sprite in the pose, or its plain look where it has no picture for that pose.</summary>
    public Texture2D? Find(string sprite, string pose = "") => Uploaded((sprite, pose)) ?? Uploaded((sprite, ""));

    /// <summary>The box of the texture's texels that are all fully opaque (see <see cref="OpaqueTexels"/>), or null.</summary>
    public Rectangle? OpaqueArea(Texture2D texture) => opaque.TryGetValue(texture.Id, out var area) ? area : null;

    public void Dispose()
    {
        UnloadAll();
        kept?.Dispose();
        buffer?.Dispose();
    }

    /// <summary>The window wants its icon at once; every other sprite waits until it is first asked for.</summary>
    /// <remarks>
    /// The buffer has room for the largest sprite, but only the pages a picture was read into are ever
    /// the process's: one buffer, never grown, faults each page in once.
    /// </remarks>
    private void ReadWhenAsked(KeptSprites sprites, int largestChain)
    {
        kept = sprites;
        buffer = new PixelBuffer(largestChain);
        for (var index = 0; index < recipes.Count; index++)
        {
            unread[(recipes[index].Name, recipes[index].Pose)] = index;
        }

        Uploaded((WindowIcon.Recipe.Name, WindowIcon.Recipe.Pose));
    }

    private Texture2D? Uploaded((string Sprite, string Pose) name)
    {
        if (unread.Remove(name, out var index))
        {
            UploadKept(index);
        }

        return textures.TryGetValue(name, out var texture) ? texture : null;
    }

    /// <summary>A sprite whose kept pictures fail their checksum is painted instead, so no damaged picture is ever drawn.</summary>
    private void UploadKept(int index)
    {
        var recipe = recipes[index];
        var chain = buffer!.Span[..SpriteEntry.Of(recipe).Bytes];
        if (kept!.TryRead(index, chain, out var damage))
        {
            Upload(recipe, chain, kept.Opaque(index));
            return;
        }

        SayDamaged(damage!);
        Rlgl.DisableBackfaceCulling();
        Paint(recipe, chain);
        Rlgl.EnableBackfaceCulling();
        Upload(recipe, chain, OpaqueTexels.Inner(chain, recipe.Width, recipe.Height));
    }

    /// <summary>Once: the damaged file is removed, so the next start paints the whole art and keeps it anew.</summary>
    private void SayDamaged(string damage)
    {
        if (damageSaid)
        {
            return;
        }

        damageSaid = true;
        log.Write($"Art: the painted art kept in {kept!.Path} is damaged ({damage}); what is damaged is painted again, and the next start paints it all.");
        try
        {
            File.Delete(kept.Path);
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            // Left in place, it is found damaged again where it is read again.
        }
    }

    private void PaintAll(int largestChain, SpriteCacheWriter? keeper)
    {
        using (keeper)
        using (var painting = new PixelBuffer(largestChain))
        {
            Rlgl.DisableBackfaceCulling();
            foreach (var recipe in recipes)
            {
                var chain = painting.Span[..SpriteEntry.Of(recipe).Bytes];
                Paint(recipe, chain);
                var opaqueArea = OpaqueTexels.Inner(chain, recipe.Width, recipe.Height);
                Upload(recipe, chain, opaqueArea);
                keeper?.Append(chain, opaqueArea);
            }

            Rlgl.EnableBackfaceCulling();
            keeper?.Commit();
        }
    }

    private static void Paint(SpriteRecipe recipe, Span<byte> chain)
    {
        SpritePainter.Paint(recipe, chain);
        MipChain.Build(chain, recipe.Width, recipe.Height, SpriteEntry.Channels);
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
