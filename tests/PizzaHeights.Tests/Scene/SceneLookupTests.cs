/*
 * Covers how the scene is searched by path: a failed lookup must throw and name the full path, and
 * the tutorial must find the first research card by the key in the content, even after that key is
 * renamed.
 */
using PizzaHeights.Content;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Presentation;
using PizzaHeights.Scene;
using PizzaHeights.Tests.Presentation;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Scene;

public class SceneLookupTests
{
    /// <summary>
    /// The first two paths lead to nothing. The third names the HUD, which has no Button to give.
    /// </summary>
    public static TheoryData<string, string> Lookups() => new()
    {
        { "world", "Canvas/Panels/Nowhere" },
        { "object", "Canvas/HUD/Nothing" },
        { "component", "Canvas/HUD" },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void A_lookup_the_scene_cannot_answer_names_the_path_it_looked_for(string from, string path)
    {
        using var host = GameHost.Start();
        var world = host.World;
        // The object case searches from Canvas with the rest of the path, "HUD/Nothing", yet the
        // message must still name "Canvas/HUD/Nothing".
        Action lookup = from switch
        {
            "world" => () => world.Require(path),
            "object" => () => world.Require("Canvas").Require(path["Canvas/".Length..]),
            _ => () => world.Require<Button>(path),
        };

        var problem = Assert.Throws<InvalidOperationException>(lookup);

        Assert.Contains($"\"{path}\"", problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_renamed_first_research_line_starts_and_the_tutorial_leads_to_its_card()
    {
        var first = ResearchLines.Current.Lines[0].Key;
        // The key is replaced wherever it occurs in the file's text, so references to it inside
        // that file are renamed along with it.
        var copies = new Dictionary<string, string>([ContentCopies.Changed(ResearchLines.FileName, json => json.Replace(first, "ResearchTomato", StringComparison.Ordinal))]);

        using var host = GameHost.Start(new HeadlessOptions().Reading(copies));
        // The research step is taken as the first one of the last mission; reordering the
        // tutorial's missions would point this test at another step.
        var research = host.World.Require<TutorialGuide>("Canvas/Tutorial").missions[^1][0];

        Assert.Equal(ResearchPanel.UnlockPath("ResearchTomato"), research.Find()!.GameObject.Path);
    }
}
