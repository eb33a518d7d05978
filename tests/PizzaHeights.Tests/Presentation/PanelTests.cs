/*
 * Checks the rules by which the UI manager opens and closes panels, along with the shared close
 * button and the lock that stops the camera from panning. The constructor adds two objects to the
 * started scene: a second panel registered with the manager, and a plain canvas child that the
 * manager does not list. The tests compare the two, because listed panels replace each other while
 * an unlisted object is merely switched.
 */
using PizzaHeights.Engine;
using PizzaHeights.Headless;
using PizzaHeights.Scene;

namespace PizzaHeights.Tests.Presentation;

public sealed class PanelTests : IDisposable
{
    private const string Settings = "Canvas/Panels/Settings";
    private const string Other = "Canvas/Panels/Other";
    private const string Unlisted = "Canvas/Unlisted";

    private readonly HeadlessHost host = GameHost.Start();

    public PanelTests()
    {
        var canvas = host.World.Find("Canvas")!;
        ScreenPanels.AddPanel(canvas.Find("Panels")!, host.Ui(), "Other", "Other");
        // The slice strips "Canvas/" to leave the child's own name, so path and object cannot
        // drift apart. It starts hidden, so the first open shows it.
        canvas.Child(Unlisted["Canvas/".Length..], default, default, active: false);
    }

    public void Dispose() => host.Dispose();

    private GameObject At(string path) => host.World.Find(path)!;

    /// <summary>
    /// Read from the camera each time, so it gives the current state and not the one at the start
    /// of a test.
    /// </summary>
    private bool Locked => host.Cam().panelActive;

    [Fact]
    public void The_settings_button_opens_its_panel_with_the_close_button_the_lock_and_the_pop_up_sound()
    {
        host.Click("Canvas/HUD/Settings");

        Assert.True(host.IsShown(Settings));
        Assert.True(host.IsShown("Canvas/CloseButton"));
        Assert.True(Locked);
        // The list must hold this one sound alone, so the start of the game may not have played
        // any.
        Assert.Equal(["popup"], host.Audio.Played.Select(sound => sound.Clip));
    }

    [Fact]
    public void Opening_a_listed_panel_over_another_swaps_them_and_keeps_the_lock()
    {
        host.Click("Canvas/HUD/Settings");
        host.Ui().OpenPanel(At(Other));

        Assert.False(host.IsShown(Settings));
        Assert.True(host.IsShown(Other));
        Assert.True(host.IsShown("Canvas/CloseButton"));
        Assert.True(Locked);
    }

    [Fact]
    public void Opening_a_listed_panel_again_keeps_it_shown()
    {
        host.Click("Canvas/HUD/Settings");
        host.Click("Canvas/HUD/Settings");

        Assert.True(host.IsShown(Settings));
        Assert.True(Locked);
        // The second click changes nothing on screen but still plays the sound.
        Assert.Equal(2, host.Audio.Played.Count);
    }

    [Fact]
    public void An_unlisted_object_flips_and_a_second_open_leaves_the_close_button_without_a_lock()
    {
        host.Ui().OpenPanel(At(Unlisted));
        Assert.True(host.IsShown(Unlisted));
        Assert.True(Locked);

        // An unlisted object is flipped by each open, so this call hides it. The lock goes with
        // it, yet the close button stays on show.
        host.Ui().OpenPanel(At(Unlisted));
        Assert.False(host.IsShown(Unlisted));
        Assert.True(host.IsShown("Canvas/CloseButton"));
        Assert.False(Locked);
    }

    [Theory]
    [InlineData(Settings)]
    [InlineData(Other)]
    [InlineData(Unlisted)]
    public void The_close_button_closes_every_listed_panel_and_lets_the_camera_pan(string opened)
    {
        host.Ui().OpenPanel(At(opened));

        host.Click("Canvas/CloseButton");

        Assert.False(host.IsShown(Settings));
        Assert.False(host.IsShown(Other));
        Assert.False(host.IsShown("Canvas/CloseButton"));
        Assert.False(Locked);
        // Only listed panels are closed by the button, so the unlisted object remains visible if
        // it was the one opened.
        Assert.Equal(opened == Unlisted, host.IsShown(Unlisted));
    }

    [Fact]
    public void Closing_a_given_panel_hides_it_even_when_unlisted_and_releases_the_lock()
    {
        host.Click("Canvas/HUD/Settings");
        // Switched on directly, since opening it through the manager would also act on the
        // settings panel and the lock.
        At(Unlisted).SetActive(true);

        host.Ui().ClosePanel(At(Unlisted));

        Assert.False(host.IsShown(Unlisted));
        // Closing one given object also puts away the listed panel that was open.
        Assert.False(host.IsShown(Settings));
        Assert.False(Locked);
    }

    [Fact]
    public void Closing_all_panels_leaves_the_lock_alone()
    {
        host.Click("Canvas/HUD/Settings");

        host.Ui().AllPanelClose();

        Assert.False(host.IsShown(Settings));
        Assert.False(host.IsShown("Canvas/CloseButton"));
        // This call hides the panels and the close button only; the camera stays locked until
        // something else releases it.
        Assert.True(Locked);
    }
}
