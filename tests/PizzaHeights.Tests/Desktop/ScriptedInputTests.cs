/*
 * Drives ScriptedInput frame by frame against a headless game, without a window. PlayFrame stands
 * in for the window's loop: NextFrame puts the script's part into the mouse and keyboard and says
 * how many game steps the frame has, then each step takes that input and advances the game. The
 * tests that look at one handover or one error call NextFrame directly instead. Host, mouse,
 * keyboard and frame number are shared by the frames of a test, so the order of calls matters.
 */
using System.Numerics;
using PizzaHeights.Desktop.Hosting;
using PizzaHeights.Desktop.Launch;
using PizzaHeights.Headless;
using PizzaHeights.Platform.Input;
using PizzaHeights.Presentation;
using PizzaHeights.Tests.Presentation;

namespace PizzaHeights.Tests.Desktop;

public sealed class ScriptedInputTests : IDisposable
{
    private readonly HeadlessHost host = GameHost.Start();
    private readonly MouseInput mouse = new();
    private readonly KeyboardInput keyboard = new();
    /// <summary>
    /// Starts at the first frame in which a script may act, because an earlier frame plays no step.
    /// PlayFrame raises it by one at each call.
    /// </summary>
    private int frameNumber = ScriptedStep.FirstFrame;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_frame_hands_the_next_click_or_key_to_the_mouse_and_keyboard_as_a_player_would()
    {
        var script = new ScriptedInput([ClickStep.Option("Canvas/HUD/Settings"), KeyStep.Option(Key.Escape), ClickStep.Option("Canvas/HUD/Settings"), ClickStep.Option("Canvas/CloseButton")]);
        var shown = new List<bool>();

        // Four steps are played in five frames: Settings opens, Escape closes it, it opens again
        // and its close button shuts it. The fifth frame shows that a finished script changes
        // nothing more.
        for (var frame = 0; frame < 5; frame++)
        {
            PlayFrame(script);
            shown.Add(host.IsShown("Canvas/Panels/Settings"));
        }

        Assert.Equal([true, false, true, false, false], shown);
        Assert.True(script.IsOver);
    }

    [Fact]
    public void A_scripted_click_reaches_the_game_as_one_tap_on_the_button_centre()
    {
        var settings = host.World.Find("Canvas/HUD/Settings")!.Position;
        // NextFrame only hands the click to the mouse. The game's input sees it after the Snapshot
        // below.
        new ScriptedInput([ClickStep.Option("Canvas/HUD/Settings")]).NextFrame(host.World, mouse, keyboard, ScriptedStep.FirstFrame);

        // The pointer is given as off the window, so the touch can come only from the scripted
        // click and not from a real pointer position.
        mouse.Snapshot(host.World.Input, pointer: Vector2.Zero, onScreen: false, firstStep: true);

        Assert.Equal(Touch.Tap(settings), host.World.Input.GetTouch(0));
    }

    /// <summary>A path, and what the message says is wrong with it.</summary>
    [Theory]
    [InlineData("Canvas/HUD/Nowhere", "no object at that path")]
    [InlineData("Canvas/HUD", "not a button")]
    [InlineData("Canvas/CloseButton", "hidden or cannot act")]
    public void A_path_that_is_no_clickable_button_stops_the_script_naming_the_step(string path, string problem)
    {
        // The first argument is the step's text, which the error must repeat in front of its
        // reason. The second is the path that is looked up.
        var script = new ScriptedInput([new ClickStep($"walk.txt line 7: click {path}", path)]);

        var error = Assert.Throws<BadClickException>(() => script.NextFrame(host.World, mouse, keyboard, ScriptedStep.FirstFrame));

        Assert.StartsWith($"walk.txt line 7: click {path}: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_click_on_a_button_under_an_open_panel_stops_the_script_naming_the_panel()
    {
        // The open Settings panel now lies over the tower, so the unlock button is refused for
        // what covers it and not for its own state.
        host.Click("Canvas/HUD/Settings");
        var script = new ScriptedInput([ClickStep.Option("Tower/Floor1/Locked/UnlockButton")]);

        var error = Assert.Throws<BadClickException>(() => script.NextFrame(host.World, mouse, keyboard, ScriptedStep.FirstFrame));

        Assert.Contains("covered at its centre by Canvas/Panels/Settings", error.Message, StringComparison.Ordinal);
    }

    /// <summary>Steps, and the game steps each of their frames runs (none where a picture is taken).</summary>
    public static TheoryData<string[], int[]> FramesOfSteps => new()
    {
        { ["wait 3 frames"], [1, 1, 1] },
        { ["wait 25 seconds"], [600, 600, 300] },
        { ["wait 1.5 seconds", "wait 1 frame"], [90, 1] },
        { ["screenshot a.png", "key escape", "screenshot b.png"], [0, 1, 0] },
        { ["wheel 2", "drag 540,1200 540,900 3"], [1, 1, 1, 1, 1, 1] },
    };

    /// <summary>
    /// A wait in seconds is cut into frames of at most 600 steps: 25 seconds are 1500 steps, played
    /// as 600, 600 and 300. A picture's frame has 0 steps, so the game stands still while it is
    /// taken.
    /// </summary>
    [Theory]
    [MemberData(nameof(FramesOfSteps))]
    public void Each_step_takes_its_frames_and_a_wait_of_seconds_runs_ten_game_seconds_a_frame(string[] lines, int[] steps)
    {
        var script = new ScriptedInput(ScriptParser.Parse("walk.txt", lines, "/game").Steps);
        var frames = new List<int>();

        while (!script.IsOver)
        {
            frames.Add(PlayFrame(script).Steps);
        }

        Assert.Equal(steps, frames);
        // Past its end the script keeps answering with ordinary frames of one step, so the game
        // can go on running.
        Assert.Equal(ScriptFrame.OneStep, PlayFrame(script));
    }

    [Fact]
    public void No_step_plays_in_the_first_frame_which_starts_the_game()
    {
        // The path leads to no object, so playing this step would throw. That the call below
        // returns shows the step was held back, and IsOver that it is still to come.
        var script = new ScriptedInput([ClickStep.Option("Canvas/HUD/Nowhere")]);

        var first = script.NextFrame(host.World, mouse, keyboard, 1);

        Assert.Equal(ScriptFrame.OneStep, first);
        Assert.False(script.IsOver);
    }

    [Fact]
    public void A_screenshot_frame_carries_its_step_so_a_failure_can_name_the_line()
    {
        var shot = Assert.IsType<ScreenshotStep>(ScriptParser.Parse("walk.txt", ["screenshot shots/a.png"], "/game").Steps.Single());

        var frame = PlayFrame(new ScriptedInput([shot]));

        // The frame carries the very step that was parsed, with its line, and runs no game steps.
        Assert.Equal(new ScriptFrame(0, shot), frame);
    }

    [Fact]
    public void A_scripted_drag_and_wheel_pan_the_tower_as_the_player_s_own_do()
    {
        using var twin = GameHost.Start();
        var from = new Vector2(540f, 1500f);
        var to = new Vector2(540f, 700f);
        var script = new ScriptedInput(ScriptParser.Parse("walk.txt", ["drag 540,1500 540,700 10", "wheel -1"], "/game").Steps);

        while (!script.IsOver)
        {
            PlayFrame(script);
        }

        // The second game gets the same drag and wheel turn without a script, by way of the test
        // host and its input.
        twin.Drag(from, to, moveFrames: 10);
        twin.World.Input.Set(null, null, -1f);
        twin.Step();
        // Guards the comparison below: if neither game had moved, both would still be at the
        // lowest height and be equal for no good reason.
        Assert.NotEqual(CamControl.MinHeight, twin.Cam().Height);
        Assert.Equal(twin.Cam().Height, host.Cam().Height);
    }

    /// <summary>
    /// The window's frame: the script's part, then the frame's steps, each taking the mouse (off the
    /// window) and the keys, as the window's do.
    /// </summary>
    private ScriptFrame PlayFrame(ScriptedInput script)
    {
        // The script's part has to come before the steps, which would otherwise run without this
        // frame's input. The old frame number is passed and the next one kept.
        var frame = script.NextFrame(host.World, mouse, keyboard, frameNumber++);
        for (var step = 0; step < frame.Steps; step++)
        {
            // Only the first of a frame's steps is marked as such, also where a long wait runs 600
            // steps in one frame.
            mouse.Snapshot(host.World.Input, pointer: Vector2.Zero, onScreen: false, firstStep: step == 0);
            keyboard.Gather(host.World.Input);
            host.Step();
        }

        return frame;
    }
}
