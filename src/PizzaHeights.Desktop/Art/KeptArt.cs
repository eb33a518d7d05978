namespace PizzaHeights.Desktop.Art;

/// <summary>
/// What the art's load needs and the window does not, made on a worker while the window opens: the
/// recipes, the kept file's key, and the kept file's header and index (each sprite's checksum and box of
/// opaque texels, see <see cref="KeptSprites"/>). The pictures themselves are read on the window's thread
/// as each sprite is first drawn.
/// </summary>
public sealed class KeptArt
{
    private KeptArt(IReadOnlyList<SpriteRecipe> recipes, SpriteCacheFile? cache)
    {
        Recipes = recipes;
        Cache = cache;
    }

    /// <summary>The catalogue's sprites, then the window's icon, in the kept file's order.</summary>
    public IReadOnlyList<SpriteRecipe> Recipes { get; }

    /// <summary>Where the art is kept, or null where it is not kept between starts.</summary>
    public SpriteCacheFile? Cache { get; }

    /// <summary>The kept sprites, or null where the kept art cannot be used and is painted.</summary>
    public KeptSprites? Sprites { get; private set; }

    /// <summary>Why the kept art could not be used although it was there, or null.</summary>
    public string? Damage { get; private set; }

    /// <summary>The largest mip chain of the art, the size of the buffer it is read or painted through.</summary>
    public int LargestChain => Recipes.Max(recipe => SpriteEntry.Of(recipe).Bytes);

    /// <summary>Off the window's thread: no GL call is made here.</summary>
    public static KeptArt Read(string? cacheFolder)
    {
        IReadOnlyList<SpriteRecipe> recipes = [.. SpriteCatalogue.All, WindowIcon.Recipe];
        var entries = recipes.Select(SpriteEntry.Of).ToList();
        var cache = cacheFolder is null ? null : SpriteCacheFile.In(cacheFolder, entries);
        var kept = new KeptArt(recipes, cache);
        if (cache is null)
        {
            return kept;
        }

        SpriteCacheWriter.RemoveLeftovers(cache.Path);
        kept.Sprites = cache.Open(out var damage);
        kept.Damage = damage;
        return kept;
    }
}
