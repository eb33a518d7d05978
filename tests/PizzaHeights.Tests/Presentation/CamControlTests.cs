/*
 * Checks how the tower camera answers to drags, the mouse wheel, panel locks and requests to show
 * a span of the tower. Each test case starts a fresh game, sets a height where it needs one, feeds
 * input through the host and compares the camera's height. Screen y grows downwards while world
 * height grows upwards, so a finger moving up the screen raises the camera. Drags and the wheel
 * share a lower limit of 20 but have different upper limits.
 */
using System.Numerics;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Platform.Input;
using PizzaHeights.Presentation;
using PizzaHeights.Tests.Presentation.Tutorial;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Presentation;

public sealed class CamControlTests : IDisposable
{
    private const float PixelsPerUnit = 100f;

    /// <summary>A point at the screen's left edge, beside the shaft, where no button lies at any height.</summary>
    private static readonly Vector2 MidScreen = new(20f, 1000f);

    private readonly HeadlessHost host = GameHost.Start();

    private CamControl Cam => host.Cam();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_drag_moves_the_tower_with_the_finger_pixel_for_pixel()
    {
        host.Drag(MidScreen, MidScreen - new Vector2(0f, 300f));
        // A new game starts at height 20, and 300 pixels at 100 pixels a unit add 3.
        Assert.Equal(23f, Cam.Height, 3);

        host.Drag(MidScreen, MidScreen + new Vector2(0f, 120f));
        Assert.Equal(21.8f, Cam.Height, 3);
    }

    /// <summary>
    /// The limits are 20 and 1000: from 999 a drag of 300 pixels up would reach 1002 and is cut to
    /// 1000, and from 21 a drag down would reach 18 and is held at 20.
    /// </summary>
    [Theory]
    [InlineData(20f, 500f, 20f)]
    [InlineData(1000f, -500f, 1000f)]
    [InlineData(999f, -300f, 1000f)]
    [InlineData(21f, 300f, 20f)]
    public void The_camera_stays_between_its_two_heights(float start, float fingerDown, float expected)
    {
        Cam.GameObject.Position = new Vector2(0f, start);

        host.Drag(MidScreen, MidScreen + new Vector2(0f, fingerDown));

        Assert.Equal(expected, Cam.Height, 3);
        Assert.Equal(0f, Cam.GameObject.Position.X);
    }

    [Fact]
    public void An_open_panel_locks_the_pan_until_the_close_button()
    {
        host.Click("Canvas/HUD/Settings");
        host.Drag(MidScreen, MidScreen - new Vector2(0f, 300f));
        // The lock has to stop the wheel as well as the finger, so both are tried before the
        // height is checked.
        host.World.Input.Set(null, wheel: 3f);
        host.Step();
        Assert.Equal(20f, Cam.Height, 3);

        host.Click("Canvas/CloseButton");
        host.Drag(MidScreen, MidScreen - new Vector2(0f, 300f));
        Assert.Equal(23f, Cam.Height, 3);
    }

    [Theory]
    [InlineData(TouchPhase.Stationary)]
    [InlineData(TouchPhase.Canceled)]
    public void A_touch_that_does_not_move_never_moves_the_camera(TouchPhase phase)
    {
        Cam.GameObject.Position = new Vector2(0f, 50f);
        host.Touch(TouchPhase.Began, MidScreen);
        host.Step();
        for (var frame = 0; frame < 30; frame++)
        {
            // The position drifts by 10 pixels a frame, so the test fails if the camera follows
            // the position without looking at the phase.
            host.Touch(phase, MidScreen - new Vector2(0f, 10f * frame));
            host.Step();
        }

        Assert.Equal(50f, Cam.Height, 3);
    }

    [Fact]
    public void With_normalize_a_slow_and_a_fast_drag_move_the_camera_equally_far()
    {
        Cam.useNormalize = true;

        host.Drag(MidScreen, MidScreen - new Vector2(0f, 20f));
        var afterSlow = Cam.Height;
        host.Drag(MidScreen, MidScreen - new Vector2(0f, 1000f));

        // The distance comes from the speed and the step time and not from the finger's 20 or 1000
        // pixels, so both drags add the same amount.
        var perDrag = Cam.speed * HeadlessHost.DefaultStepSeconds * 10;
        Assert.Equal(20f + perDrag, afterSlow, 4);
        Assert.Equal(20f + (2 * perDrag), Cam.Height, 4);
    }

    /// <summary>
    /// The normalized case matters because a sideways direction still has length one, yet its
    /// vertical part has to stay zero.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purely_sideways_drag_does_not_move_the_camera(bool normalize)
    {
        Cam.GameObject.Position = new Vector2(0f, 50f);
        Cam.useNormalize = normalize;

        host.Drag(MidScreen, MidScreen + new Vector2(400f, 0f));

        Assert.Equal(50f, Cam.Height, 3);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_does_not_pan()
    {
        var settings = host.World.Find("Canvas/HUD/Settings")!.Position;

        // The finger lifts 600 pixels away from the button, so the gesture neither pans nor counts
        // as a click that opens the panel.
        host.Drag(settings, settings + new Vector2(0f, 600f));

        Assert.Equal(20f, Cam.Height, 3);
        Assert.False(host.IsShown("Canvas/Panels/Settings"));
    }

    [Fact]
    public void A_lock_lifted_in_mid_drag_does_not_jump_the_camera()
    {
        Cam.GameObject.Position = new Vector2(0f, 50f);
        host.Click("Canvas/HUD/Settings");
        host.Touch(TouchPhase.Began, MidScreen);
        host.Step();

        host.Ui().Close();
        // Five pixels would be 0.05 units, which the three-decimal check would notice, so a touch
        // begun under the lock must not pan even by its own small move.
        host.Touch(TouchPhase.Moved, MidScreen - new Vector2(0f, 5f));
        host.Step();

        Assert.Equal(50f, Cam.Height, 3);
    }

    /// <summary>
    /// One notch is 1.5 units: four notches down from 50 give 44, and one down from 20 is held at
    /// the lower limit.
    /// </summary>
    [Theory]
    [InlineData(20f, 1f, 21.5f)]
    [InlineData(50f, -4f, 44f)]
    [InlineData(20f, -1f, 20f)]
    public void The_mouse_wheel_pans_by_its_notches_and_no_lower_than_the_drag(float start, float notches, float expected)
    {
        Cam.GameObject.Position = new Vector2(0f, start);

        Wheel(notches);

        Assert.Equal(expected, Cam.Height, 3);
    }

    /// <summary>Thirty notches up used to show nothing but sky; the roof now stays a storey under the top bar.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void The_mouse_wheel_stops_with_the_roof_in_view_whatever_the_tower_s_height(int floorsBought)
    {
        BuyFloors(floorsBought);

        Wheel(30f);
        var highest = Cam.Height;
        // One more notch must change nothing, which proves that the first 30 reached the limit and
        // did not merely run out.
        Wheel(1f);

        Assert.Equal(highest, Cam.Height, 4);
        var hudBottom = host.World.Find("Canvas/HUD")!.Position.Y + (host.World.Find("Canvas/HUD")!.Size.Y / 2f);
        // The limit depends on the roof's real position, so it is checked on the canvas: the
        // roof's top lies skyAboveRoof units below the HUD's lower edge.
        Assert.Equal(hudBottom + (Cam.skyAboveRoof * PixelsPerUnit), ToCanvasY(RoofTop()), 1);
    }

    [Fact]
    public void A_camera_dragged_above_the_roof_is_not_pulled_down_by_a_notch_up()
    {
        // A drag may go higher than the wheel's own limit; from there a notch up keeps the height,
        // and five notches down take 7.5 units off as usual.
        Cam.GameObject.Position = new Vector2(0f, 999f);

        Wheel(5f);
        Assert.Equal(999f, Cam.Height, 3);

        Wheel(-5f);
        Assert.Equal(991.5f, Cam.Height, 3);
    }

    /// <summary>The view between the bars reaches 8.0 units above the camera's centre and 7.8 below it.</summary>
    [Theory]
    [InlineData(50f, 45f, 55f, 50f)]
    [InlineData(50f, 60f, 64f, 56f)]
    [InlineData(50f, 30f, 34f, 37.8f)]
    [InlineData(50f, 100f, 130f, 107.8f)]
    [InlineData(25f, 0f, 4f, 20f)]
    public void Showing_a_span_glides_the_least_way_that_brings_it_between_the_bars_or_its_bottom_when_it_is_too_tall(float start, float bottom, float top, float expected)
    {
        // From 50 the view covers 42.2 to 58, so 45 to 55 needs no move. A top of 64 needs 64 - 8
        // = 56, and a bottom of 30 needs 30 + 7.8 = 37.8. The span from 100 to 130 is taller than
        // the view, so its bottom decides: 107.8. A bottom of 0 would give 7.8, which the lower
        // limit raises to 20.
        Cam.GameObject.Position = new Vector2(0f, start);

        Cam.Show(bottom, top);
        // Runs a little past the glide's length so that the height is read at rest.
        host.RunFor(CameraGlide.DurationSeconds + 0.1);

        Assert.Equal(expected, Cam.Height, 3);
    }

    /// <summary>
    /// The camera's height maps to the middle of the canvas, and the minus turns upward world units
    /// into downward pixels.
    /// </summary>
    private float ToCanvasY(float worldY) => (Canvas.Height / 2f) - ((worldY - Cam.Height) * PixelsPerUnit);

    private float RoofTop()
    {
        var top = host.World.Find("Tower/Roof/Top")!;
        return top.Position.Y + (top.Size.Y / 2f);
    }

    private void Wheel(float notches)
    {
        host.World.Input.Set(null, hover: MidScreen, wheel: notches);
        host.Step();
        // Clears the wheel after one frame, so the notches are not counted again in the next.
        host.World.Input.Set(null, hover: MidScreen);
        host.Step();
    }

    /// <summary>Buys floors as a player does, each through its buy button once the camera has eased to show it.</summary>
    private void BuyFloors(int count)
    {
        host.ReadDialogue();
        for (var floor = 1; floor <= count; floor++)
        {
            Game.Wallet.AddCoin(1e12);
            host.Click($"Tower/Floor{floor}/Locked/UnlockButton");
            // Lets the camera settle before the next purchase, or before the caller starts to
            // measure heights.
            host.RunFor(CameraGlide.DurationSeconds + 0.1);
        }

        // The two extra floors are Floor0, which is there from the start, and the next floor still
        // for sale.
        Assert.Equal(count + 2, host.World.Find("Tower")!.Children.Count(child => child.Name.StartsWith("Floor", StringComparison.Ordinal)));
    }
}
