using PizzaHeights.Desktop.Hosting;
using PizzaHeights.Platform.Headless;
using PizzaHeights.Tests.Presentation;

namespace PizzaHeights.Tests.Desktop;

public sealed class ScriptedClicksTests : IDisposable
{
    private readonly HeadlessHost host = GameHost.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_frame_clicks_the_next_button_in_order_and_then_nothing()
    {
        var clicks = new ScriptedClicks(["Canvas/HUD/Settings", "Canvas/CloseButton"]);

        clicks.ClickNext(host.World);
        var openAfterFirst = host.IsShown("Canvas/Panels/Settings");
        host.Step();
        clicks.ClickNext(host.World);
        host.Step();
        clicks.ClickNext(host.World);

        Assert.True(openAfterFirst, "the settings panel did not open");
        Assert.False(host.IsShown("Canvas/Panels/Settings"), "the close button did not close it");
    }

    /// <summary>A path, and what the message says is wrong with it.</summary>
    [Theory]
    [InlineData("Canvas/HUD/Nowhere", "no object at that path")]
    [InlineData("Canvas/HUD", "not a button")]
    [InlineData("Canvas/CloseButton", "hidden or cannot act")]
    public void A_path_that_is_no_clickable_button_stops_the_script_naming_the_path(string path, string problem)
    {
        var clicks = new ScriptedClicks([path]);

        var error = Assert.Throws<BadClickException>(() => clicks.ClickNext(host.World));

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }
}
