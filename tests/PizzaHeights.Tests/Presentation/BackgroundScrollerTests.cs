/*
 * Runs the game for a set time and checks how far the background texture has scrolled, both from a
 * fresh start and from a very large offset.
 */
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Presentation;

namespace PizzaHeights.Tests.Presentation;

public sealed class BackgroundScrollerTests : IDisposable
{
    private readonly HeadlessHost host = GameHost.Start();

    private Image Background => host.World.Find("Camera/Background")!.GetComponent<Image>()!;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(2.0, 0.1f)]
    [InlineData(10.0, 0.5f)]
    [InlineData(30.0, 0.5f)]
    public void The_texture_moves_a_twentieth_of_its_width_a_second_and_wraps(double seconds, float expected)
    {
        var before = Background.Material!.TextureOffset.X;

        host.RunFor(seconds);

        // Adding 1 before the remainder keeps the distance positive when the offset has wrapped:
        // 30 seconds at 0.05 is 1.5 widths, which reads as 0.5.
        var moved = (Background.Material.TextureOffset.X - before + 1f) % 1f;
        Assert.Equal(expected, moved, 2);
        Assert.Equal(0f, Background.Material.TextureOffset.Y);
    }

    [Fact]
    public void The_scroll_keeps_its_pace_after_a_week_of_play()
    {
        // A week at the default speed adds up to about 30000 texture widths.
        var scroller = host.World.Find("Camera/Background")!.GetComponent<BackgroundScroller>()!;
        // Floats this large are about 0.002 apart, so small steps added to a plain running sum
        // would be rounded badly.
        scroller.offSet = 30240f;
        host.Step();
        var before = Background.Material!.TextureOffset.X;

        host.RunFor(1.0);

        Assert.Equal(0.05f, Background.Material.TextureOffset.X - before, 3);
    }
}
