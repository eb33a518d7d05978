using System.Numerics;
using PizzaHeights.Desktop.Hosting;
using PizzaHeights.Desktop.Launch;
using PizzaHeights.Platform.Headless;
using PizzaHeights.Platform.Input;
using PizzaHeights.Tests.Presentation;

namespace PizzaHeights.Tests.Desktop;

public sealed class ScriptedInputTests : IDisposable
{
    private readonly HeadlessHost host = GameHost.Start();
    private readonly MouseInput mouse = new();
    private readonly KeyboardInput keyboard = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_frame_hands_the_next_click_or_key_to_the_mouse_and_keyboard_as_a_player_would()
    {
        var script = new ScriptedInput([ScriptedStep.Click("Canvas/HUD/Settings"), ScriptedStep.Press(Key.Escape), ScriptedStep.Click("Canvas/HUD/Settings"), ScriptedStep.Click("Canvas/CloseButton")]);
        var shown = new List<bool>();

        for (var frame = 0; frame < 5; frame++)
        {
            script.PressDue(host.World, mouse, keyboard, frame + ScriptedStep.FirstFrame);
            StepAsTheWindow();
            shown.Add(host.IsShown("Canvas/Panels/Settings"));
        }

        Assert.Equal([true, false, true, false, false], shown);
    }

    [Fact]
    public void A_scripted_click_reaches_the_game_as_one_tap_on_the_button_centre()
    {
        var settings = host.World.Find("Canvas/HUD/Settings")!.Position;
        new ScriptedInput([ScriptedStep.Click("Canvas/HUD/Settings")]).PressDue(host.World, mouse, keyboard, ScriptedStep.FirstFrame);

        mouse.Snapshot(host.World.Input, down: false, at: Vector2.Zero, onScreen: false);

        Assert.Equal(Touch.Tap(settings), host.World.Input.GetTouch(0));
    }

    /// <summary>A path, and what the message says is wrong with it.</summary>
    [Theory]
    [InlineData("Canvas/HUD/Nowhere", "no object at that path")]
    [InlineData("Canvas/HUD", "not a button")]
    [InlineData("Canvas/CloseButton", "hidden or cannot act")]
    public void A_path_that_is_no_clickable_button_stops_the_script_naming_the_path(string path, string problem)
    {
        var script = new ScriptedInput([ScriptedStep.Click(path)]);

        var error = Assert.Throws<BadClickException>(() => script.PressDue(host.World, mouse, keyboard, ScriptedStep.FirstFrame));

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_click_on_a_button_under_an_open_panel_stops_the_script_naming_the_panel()
    {
        host.Click("Canvas/HUD/Settings");
        var script = new ScriptedInput([ScriptedStep.Click("Tower/Floor1/Locked/UnlockButton")]);

        var error = Assert.Throws<BadClickException>(() => script.PressDue(host.World, mouse, keyboard, ScriptedStep.FirstFrame));

        Assert.Contains("covered at its centre by Canvas/Panels/Settings", error.Message, StringComparison.Ordinal);
    }

    /// <summary>The window's frame: the mouse (left up, off the window) and the keys make the snapshot, then one step.</summary>
    private void StepAsTheWindow()
    {
        mouse.Snapshot(host.World.Input, down: false, at: Vector2.Zero, onScreen: false);
        keyboard.Gather(host.World.Input);
        host.Step();
    }
}
