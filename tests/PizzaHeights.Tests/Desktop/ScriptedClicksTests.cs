/*
 * Checks a list of button paths that ClickDue works through, at most one a call, on a headless
 * game. The tests pass the frame numbers themselves, starting at 2, and judge the clicks by
 * whether the settings panel is shown. A path that cannot be clicked throws BadClickException.
 */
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

        clicks.ClickDue(host.World, 2);
        var openAfterFirst = host.IsShown("Canvas/Panels/Settings");
        host.Step();
        clicks.ClickDue(host.World, 3);
        host.Step();
        // Both paths are used up, so this call must do nothing; a repeat of the first click would
        // reopen the panel and fail below.
        clicks.ClickDue(host.World, 4);

        Assert.True(openAfterFirst, "the settings panel did not open");
        Assert.False(host.IsShown("Canvas/Panels/Settings"), "the close button did not close it");
    }

    [Fact]
    public void A_click_given_a_frame_waits_for_it_and_the_next_click_comes_after_it()
    {
        var clicks = new ScriptedClicks(["Canvas/HUD/Settings@4", "Canvas/CloseButton"]);

        clicks.ClickDue(host.World, 2);
        clicks.ClickDue(host.World, 3);
        var openBeforeItsFrame = host.IsShown("Canvas/Panels/Settings");
        clicks.ClickDue(host.World, 4);
        var openOnItsFrame = host.IsShown("Canvas/Panels/Settings");
        clicks.ClickDue(host.World, 5);

        Assert.Equal((false, true), (openBeforeItsFrame, openOnItsFrame));
        Assert.False(host.IsShown("Canvas/Panels/Settings"), "the click after it did not come");
    }

    /// <summary>A path, and what the message says is wrong with it.</summary>
    [Theory]
    [InlineData("Canvas/HUD/Nowhere", "no object at that path")]
    [InlineData("Canvas/HUD", "not a button")]
    [InlineData("Canvas/CloseButton", "hidden or cannot act")]
    public void A_path_that_is_no_clickable_button_stops_the_script_naming_the_path(string path, string problem)
    {
        // Building the list accepts any of these paths; the error comes when the click is due. The
        // close button does exist, but no panel is open to show it.
        var clicks = new ScriptedClicks([path]);

        var error = Assert.Throws<BadClickException>(() => clicks.ClickDue(host.World, 2));

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }
}
