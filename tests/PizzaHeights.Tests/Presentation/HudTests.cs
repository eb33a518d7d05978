using PizzaHeights.Platform.Headless;
using PizzaHeights.Platform.Widgets;
using PizzaHeights.Scene;

namespace PizzaHeights.Tests.Presentation;

public sealed class HudTests : IDisposable
{
    private readonly HeadlessHost host = GameHost.Start();

    public void Dispose() => host.Dispose();

    private LabelAnimation CoinAnimation => host.World.Find("Canvas/HUD/Coins")!.GetComponent<LabelAnimation>()!;

    private string TextAt(string path) => host.World.Find(path)!.GetComponent<Label>()!.Text;

    [Theory]
    [InlineData(0.0, "0")]
    [InlineData(7.0, "7")]
    [InlineData(1500.0, "1.5K")]
    [InlineData(1e30, "1af")]
    public void Every_coin_change_writes_the_amount_and_replays_the_animation(double coins, string shown)
    {
        var before = CoinAnimation.ReplayCount;

        host.Ui().CoinText(coins);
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
        var label = host.World.Find("Canvas")!.Child("PrestigePoints", default).WithLabel("", 40f, Colour.White);
        host.Ui().prestigeRewardText = label;

        host.Ui().PrestigePoint(1500);

        Assert.Equal("1500", label.Text);
    }

    [Fact]
    public void The_hud_controls_sit_side_by_side_inside_the_top_bar()
    {
        var hud = host.World.Find("Canvas/HUD")!;
        var boxes = hud.Children.Select(child => (Left: child.Position.X - (child.Size.X / 2f), Right: child.Position.X + (child.Size.X / 2f)))
            .OrderBy(box => box.Left).ToArray();

        Assert.True(boxes[0].Left >= 0f && boxes[^1].Right <= Canvas.Width, "a HUD control leaves the screen");
        Assert.All(boxes.Zip(boxes.Skip(1)), pair => Assert.True(pair.First.Right <= pair.Second.Left, "two HUD controls overlap"));
        Assert.All(hud.Children, child => Assert.True(child.Size.Y <= hud.Size.Y));
    }
}
