using PizzaHeights.Desktop.Rendering;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>
/// What the art's load needs and the window does not, made on a worker while the window opens: the
/// recipes, the kept file's key, and the box of opaque texels of each kept sprite (see
/// <see cref="OpaqueTexels"/>), found by reading the kept art once here. The window's thread then reads
/// it again from the system's cache and uploads it, checking its checksum anew, so the 27 MB are never
/// held whole.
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

    /// <summary>Each kept sprite's box of opaque texels, or null where the kept art cannot be used and is painted.</summary>
    public Rectangle?[]? Opaque { get; private set; }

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
        var opaque = new Rectangle?[recipes.Count];
        using var buffer = new PixelBuffer(kept.LargestChain);
        if (cache.TryRead(buffer.Span, (index, chain) => opaque[index] = OpaqueTexels.Inner(chain, recipes[index].Width, recipes[index].Height), out var damage))
        {
            kept.Opaque = opaque;
        }

        kept.Damage = damage;
        return kept;
    }
}
