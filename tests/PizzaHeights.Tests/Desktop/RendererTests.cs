/*
 * Runs the game headless and draws its world through the real Renderer into a RecordingSink, then
 * compares what was drawn with what LayerMapping places on the canvas. Further tests check how
 * Codepoints splits a text into the letters given to the font.
 */
using PizzaHeights.Desktop.Rendering;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Production;
using PizzaHeights.Tests.Support;
using Raylib_cs;

namespace PizzaHeights.Tests.Desktop;

public class RendererTests
{
    [Fact]
    public void Every_floor_whose_level_reaches_the_canvas_shows_it_wherever_the_camera_is()
    {
        using var host = Game.Running();
        host.RestartWithFloors([.. Enumerable.Range(1, 12)]);
        // Only unlocked floors count, and the last one sets how far the camera climbs below.
        var floors = host.World.Find("Tower")!.Children.Where(floor => floor.GetComponent<Kitchen>() is { unlocked.ActiveSelf: true }).ToList();
        var camera = host.World.MainCamera!.GameObject;
        var wrong = new List<string>();
        for (var height = camera.Position.Y; height < floors[^1].Position.Y + 12f; height += 0.7f)
        {
            camera.Position = camera.Position with { Y = height };
            // Taken after the camera has moved, so it describes the same view as the draw that
            // follows.
            var mapping = LayerMapping.ForCamera(host.World.MainCamera);
            var drawn = Draw(host).Drawn;
            foreach (var floor in floors)
            {
                var level = floor.Find("Unlocked/Level")!;
                // The space after the level's text ends the match, so a level reading "1" is not
                // found in a line for "12".
                var shown = drawn.Any(line => line.StartsWith($"text {level.GetComponent<Label>()!.Text} ", StringComparison.Ordinal));
                // Fails both ways: a level drawn while off the canvas, and one left out while on
                // it.
                if (shown != mapping.Map(level).IsOnCanvas)
                {
                    wrong.Add($"{floor.Name} at camera height {height:0.0}: {(shown ? "drawn out of view" : "missing in view")}");
                }
            }
        }

        Assert.Empty(wrong);
    }

    /// <summary>
    /// The floor's burst is made the kind that flies farthest, the crumbs the burst's reach is worked out
    /// for: a floor's own confetti stays near it, but whatever it throws, no burst that reaches the view is left out.
    /// </summary>
    [Fact]
    public void The_farthest_flying_burst_of_a_floor_just_out_of_view_still_flies_into_it()
    {
        using var host = Game.Running();
        host.RestartWithFloors([.. Enumerable.Repeat(1, 12)]);
        var mapping = LayerMapping.ForCamera(host.World.MainCamera);
        // Picks a floor whose confetti lies 560 to 980 units beyond the canvas edge at 0, so a
        // piece seen later must have flown in.
        var floor = host.World.Find("Tower")!.Children.First(candidate =>
            candidate.GetComponent<Kitchen>() is not null && mapping.ToCanvas(candidate.Find("Confetti")!.Position).Y is < -560f and > -980f);
        // Without this, pieces already in view could pass for the burst's.
        Assert.Empty(Draw(host).Particles);

        var burst = floor.Find("Confetti")!.GetComponent<ParticleEffect>()!;
        burst.Kind = BurstKind.Crumbs;
        burst.Play();
        // Drawn while the burst is under way, after its pieces have had 0.8 seconds to travel.
        host.RunFor(0.8);

        Assert.Contains(Draw(host).Particles, at => at.Y is > 0f and < Canvas.Height);
    }

    /// <summary>
    /// The emoji takes two chars but must give the single value 0x1F600, so four chars become three
    /// letters.
    /// </summary>
    [Theory]
    [InlineData("Kat 12", new[] { 0x4B, 0x61, 0x74, 0x20, 0x31, 0x32 })]
    [InlineData("şğıİ", new[] { 0x15F, 0x11F, 0x131, 0x130 })]
    [InlineData("★ 😀", new[] { 0x2605, 0x20, 0x1F600 })]
    [InlineData("", new int[0])]
    public void Texts_reach_the_font_as_their_letters_a_surrogate_pair_as_one(string text, int[] letters)
    {
        Assert.Equal(letters, Codepoints.Of(text));
    }

    [Fact]
    public void A_broken_surrogate_reaches_the_font_as_the_replacement_letter()
    {
        // 0xD800 opens a pair that "b" cannot close: it alone is replaced, and "b" is kept.
        Assert.Equal([0x61, 0xFFFD, 0x62], Codepoints.Of("a" + (char)0xD800 + "b"));
    }

    /// <summary>
    /// Each call has a sink of its own, so the result holds one frame only. The made-up 64 by 64
    /// texture stands in for every sprite, so no image is loaded.
    /// </summary>
    private static RecordingSink Draw(HeadlessHost host)
    {
        var sink = new RecordingSink();
        new Renderer((sprite, _) => new Texture2D { Id = 1, Width = 64, Height = 64 }, sink).Draw(host.World);
        return sink;
    }
}
