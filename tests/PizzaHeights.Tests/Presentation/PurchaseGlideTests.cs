/*
 * Checks the camera's ride after a floor is bought, using a headless game that each test gets
 * fresh and disposes of at the end. Buying the second floor must leave the camera alone, while
 * buying the third starts a glide. That glide is sampled for its easing, and interrupted by wheel
 * or touch to see that it stops. Whether something is in view is worked out by converting its
 * world position to canvas pixels and comparing it with the inner edges of the two bars.
 */
using System.Numerics;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Platform.Input;
using PizzaHeights.Presentation;
using PizzaHeights.Tests.Presentation.Tutorial;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Presentation;

/// <summary>
/// A floor bought near the top of the view: the camera eases up until the floor stands whole under the
/// top bar with the next floor's buy button above it, and gives way at once to the player's own pan.
/// </summary>
public sealed class PurchaseGlideTests : IDisposable
{
    private const float PixelsPerUnit = 100f;
    private const string SecondFloorOnSale = "Tower/Floor1/Locked/UnlockButton";
    private const string ThirdFloorOnSale = "Tower/Floor2/Locked/UnlockButton";
    private static readonly Vector2 BesideTheShaft = new(20f, 1000f);

    private readonly HeadlessHost host = GameHost.Start();

    public PurchaseGlideTests()
    {
        // Has to cover both purchases, since two of the tests buy the second and the third floor
        // in a row.
        Game.Wallet.AddCoin(25_000 + 750_000);
        host.ReadDialogue();
    }

    private CamControl Cam => host.Cam();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_floor_bought_in_full_view_leaves_the_camera_where_it_is()
    {
        host.Click(SecondFloorOnSale);
        host.RunFor(1.0);

        Assert.Equal(CamControl.MinHeight, Cam.Height, 3);
        Assert.True(InView("Tower/Floor1/Unlocked/Room"), "the floor bought is not in view");
    }

    [Fact]
    public void A_floor_bought_at_the_top_of_the_view_glides_into_view_eased_with_the_next_buy_button_above_it()
    {
        host.Click(SecondFloorOnSale);
        host.Click(ThirdFloorOnSale);
        var seen = new List<float>();
        // Six samples a fifth of the duration apart: the fifth falls at about the end of the glide
        // and the sixth after it, so the last two must be equal.
        for (var step = 0; step < 6; step++)
        {
            host.RunFor(CameraGlide.DurationSeconds / 5);
            seen.Add(Cam.Height);
        }

        // Six heights give five moves. The first four are compared pairwise and must shrink
        // strictly; the fifth, after the end, is covered by the comparison of the last two
        // heights.
        var moves = seen.Zip(seen.Skip(1), (a, b) => b - a).ToList();
        Assert.True(seen[0] > CamControl.MinHeight, "the camera did not start to move");
        Assert.True(moves.Take(3).Zip(moves.Skip(1)).All(pair => pair.First > pair.Second), $"the glide does not slow down: {string.Join(", ", seen)}");
        Assert.Equal(seen[^2], seen[^1], 4);
        Assert.True(InView("Tower/Floor2/Unlocked/Room"), "the floor bought is not whole in view");
        Assert.True(InView("Tower/Floor3/Locked/UnlockButton"), "the next floor's buy button is not in view");
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1.5f)]
    public void A_press_that_can_drag_or_the_wheel_takes_over_from_a_glide_at_once(bool wheel, float panned)
    {
        host.Click(SecondFloorOnSale);
        host.Click(ThirdFloorOnSale);
        host.RunFor(CameraGlide.DurationSeconds / 4);
        var before = Cam.Height;

        if (wheel)
        {
            host.World.Input.Set(null, hover: BesideTheShaft, wheel: 1f);
        }
        else
        {
            host.Touch(TouchPhase.Began, BesideTheShaft);
        }

        host.Step();
        host.RunFor(1.0);

        // Makes sure the glide was under way when it was interrupted; otherwise a camera that had
        // never moved would pass the next check.
        Assert.InRange(before, CamControl.MinHeight + 0.1f, 23f);
        // A second later the height is still that of the interruption, plus 1.5 for the wheel and
        // nothing for a finger that only rests, so the glide did not resume.
        Assert.Equal(before + panned, Cam.Height, 4);
    }

    private bool InView(string path)
    {
        var shown = host.World.Find(path)!;
        var top = ToCanvasY(shown.Position.Y + (shown.Size.Y / 2f));
        var bottom = ToCanvasY(shown.Position.Y - (shown.Size.Y / 2f));
        // Canvas Y grows downwards, so the top must not be less than the HUD's lower edge, nor the
        // bottom more than the bottom bar's upper edge. Half a pixel of slack absorbs rounding.
        return top >= EdgeOf("Canvas/HUD", below: true) - 0.5f && bottom <= EdgeOf("Canvas/BottomBar", below: false) + 0.5f;
    }

    /// <summary>
    /// A point at the camera's height lands on the middle of the canvas, and one unit higher lands
    /// 100 pixels nearer the top.
    /// </summary>
    private float ToCanvasY(float worldY) => (Canvas.Height / 2f) - ((worldY - Cam.Height) * PixelsPerUnit);

    /// <summary>
    /// Bars are already in canvas pixels. For a bar centred at 100 and 60 high, below gives 130 and
    /// its opposite gives 70.
    /// </summary>
    private float EdgeOf(string path, bool below)
    {
        var bar = host.World.Find(path)!;
        return bar.Position.Y + ((below ? 1f : -1f) * bar.Size.Y / 2f);
    }
}
