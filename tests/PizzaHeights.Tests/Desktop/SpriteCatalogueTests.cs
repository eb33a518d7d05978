/*
 * Guards the catalogue of painted sprites against gaps and doubles: each sprite name listed here
 * needs exactly one recipe with an empty pose, and no name and pose may occur twice. It also
 * checks the colour that stands in for a sprite without art.
 */
using PizzaHeights.Desktop.Art;

namespace PizzaHeights.Tests.Desktop;

public class SpriteCatalogueTests
{
    public static TheoryData<string> SceneSprites =>
    [
        "background", "tower-outline", "hud-bar", "pizza-coin", "gem", "research", "button", "roof", "floor",
        "chef", "elevator", "cabin", "sales", "delivery", "counter", "table", "settings", "close", "switch-on", "switch-off",
        "shaft", "floor-locked", "lock", "pizza-box", "dust", "boost", "stock-plate", "sign", "wheel", "wheel-pointer", "sponsor", "prestige", "leaderboard", "achievements",
        "research-ketchup", "research-cola", "research-chips", "research-nuggets",
        "research-level-1", "research-level-2", "research-level-3", "research-level-4",
    ];

    [Theory]
    [MemberData(nameof(SceneSprites))]
    public void Every_sprite_the_scene_names_has_art_of_its_own(string sprite)
    {
        // Assert.Single fails on no match as well as on two, so a sprite that has only posed
        // recipes fails too.
        var plain = Assert.Single(SpriteCatalogue.All, recipe => recipe.Name == sprite && recipe.Pose == "");
        Assert.True(plain.Width > 0 && plain.Height > 0);
    }

    [Fact]
    public void No_two_recipes_paint_the_same_sprite_and_pose()
    {
        var keys = SpriteCatalogue.All.Select(recipe => (recipe.Name, recipe.Pose)).ToList();

        // Tuples compare by content, so a repeated name and pose makes the distinct count smaller.
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Fact]
    public void A_sprite_without_art_gets_a_colour_of_its_own_that_never_changes()
    {
        Assert.Equal(Placeholder.ColourOf("wheel"), Placeholder.ColourOf("wheel"));
        Assert.NotEqual(Placeholder.ColourOf("wheel"), Placeholder.ColourOf("shop"));
        // Full alpha keeps the placeholder opaque.
        Assert.Equal(255, Placeholder.ColourOf("wheel").A);
    }
}
