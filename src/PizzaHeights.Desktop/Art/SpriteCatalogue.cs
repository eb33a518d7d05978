/*
 * Joins the art classes' recipes into one list, which SpriteAtlas extends with the window icon and
 * paints or loads.
 */
namespace PizzaHeights.Desktop.Art;

/// <summary>Every sprite the host paints at start-up.</summary>
public static class SpriteCatalogue
{
    /// <summary>
    /// Built once; the order is that of the cache file's chains, so reordering sprites makes a kept
    /// file mismatch and be repainted.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> All { get; } =
    [
        .. BackdropArt.Recipes,
        .. IconArt.Recipes,
        .. BarIconArt.Recipes,
        .. ControlArt.Recipes,
        .. TowerArt.Recipes,
        .. KitchenArt.Recipes,
        .. CrewArt.Recipes,
        .. LockedArt.Recipes,
        .. EffectArt.Recipes,
        .. ShopArt.Recipes,
        .. ResearchArt.Recipes,
        .. RewardArt.Recipes,
    ];
}
