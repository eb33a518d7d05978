/*
 * Checks what the top bar shows and where its controls lie, using the real scene in a headless
 * host made anew for each case. The tests call the UI manager's text methods directly and then
 * read the labels back by object path. The coin label also carries an animation whose replay count
 * tells whether a write triggered it.
 */
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Scene;

namespace PizzaHeights.Tests.Presentation;

public sealed class HudTests : IDisposable
{
    private readonly HeadlessHost host = GameHost.Start();

    public void Dispose() => host.Dispose();

    private LabelAnimation CoinAnimation => host.World.Find("Canvas/HUD/Coins")!.GetComponent<LabelAnimation>()!;

    private string TextAt(string path) => host.World.Find(path)!.GetComponent<Label>()!.Text;

    [Fact]
    public void A_first_start_shows_no_coins_gems_or_research_points()
    {
        Assert.Equal(["0", "0", "0"], new[] { "Coins", "Gems", "Research" }.Select(name => TextAt("Canvas/HUD/" + name)));
    }

    [Theory]
    [InlineData(0.0, "0")]
    [InlineData(7.0, "7")]
    [InlineData(1500.0, "1.5K")]
    [InlineData(1e30, "1af")]
    public void Every_coin_change_writes_the_amount_and_replays_the_animation(double coins, string shown)
    {
        // Only the difference from this count matters, so replays during start-up do not disturb
        // the test.
        var before = CoinAnimation.ReplayCount;

        host.Ui().CoinText(coins);
        // Writing the same amount again must still replay the animation, so an unchanged value may
        // not be skipped: two calls, two replays.
        host.Ui().CoinText(coins);

        Assert.Equal(shown, TextAt("Canvas/HUD/Coins"));
        Assert.Equal(before + 2, CoinAnimation.ReplayCount);
    }

    [Fact]
    public void Gems_and_research_points_are_written_without_the_coin_animation()
    {
        var before = CoinAnimation.ReplayCount;

        host.Ui().GemText(1200);
        host.Ui().ResearchPointText(45);

        Assert.Equal("1.2K", TextAt("Canvas/HUD/Gems"));
        Assert.Equal("45", TextAt("Canvas/HUD/Research"));
        Assert.Equal(before, CoinAnimation.ReplayCount);
    }

    [Fact]
    public void Prestige_points_are_written_whole_without_a_unit()
    {
        // The test hands the manager a label of its own to write to. 1500 must come out as "1500",
        // where the coin format gives "1.5K".
        var label = host.World.Find("Canvas")!.Child("PrestigePoints", default).WithLabel("", 40f, Colour.White);
        host.Ui().prestigeRewardText = label;

        host.Ui().PrestigePoint(1500);

        Assert.Equal("1500", label.Text);
    }

    [Fact]
    public void The_hud_controls_sit_side_by_side_inside_the_top_bar()
    {
        var hud = host.World.Find("Canvas/HUD")!;
        // A position is the centre of its box, so half the size to either side gives the corners.
        var boxes = hud.Children.Select(child => (child.Name, Min: child.Position - (child.Size / 2f), Max: child.Position + (child.Size / 2f))).ToArray();
        var bar = (Min: hud.Position - (hud.Size / 2f), Max: hud.Position + (hud.Size / 2f));

        // Only controls that are switched on have to lie inside the bar; the overlap check below
        // takes in the hidden ones as well.
        foreach (var shown in boxes.Where(box => hud.Find(box.Name)!.ActiveSelf))
        {
            Assert.True(shown.Min.X >= bar.Min.X && shown.Min.Y >= bar.Min.Y && shown.Max.X <= bar.Max.X && shown.Max.Y <= bar.Max.Y, $"{shown.Name} leaves the top bar");
        }

        // Skipping past the current index gives each pair once and never a box with itself: three
        // boxes give 1-2, 1-3 and 2-3.
        foreach (var (a, b) in boxes.SelectMany((a, i) => boxes.Skip(i + 1).Select(b => (a, b))))
        {
            // The comparisons are strict, so boxes that merely share an edge do not overlap.
            var overlap = a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
            Assert.False(overlap, $"{a.Name} and {b.Name} overlap");
        }
    }
}
