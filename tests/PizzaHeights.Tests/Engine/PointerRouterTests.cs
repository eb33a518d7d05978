/*
 * Checks how touches become clicks, hover and press states on overlapping targets. Most tests
 * start from HostWithButtons, which puts a front button over the right half of a back one, and
 * then send touches through Tap or the host. Each button adds its name to the clicks list, which
 * the tests compare with what they expect. A touch takes effect in the Step that follows it, so
 * the two must alternate.
 */
using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Platform.Input;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Engine;

public class PointerRouterTests
{
    /// <summary>
    /// Back spans 0 to 200 across and Front 100 to 200, both from 50 to 150 in height: x = 150 lies
    /// on both, x = 60 on Back alone.
    /// </summary>
    private static readonly Vector2 OnBoth = new(150, 100);
    private static readonly Vector2 OnBackOnly = new(60, 100);
    private static readonly Vector2 Outside = new(600, 600);

    private readonly List<string> clicks = [];
    private Button back = null!;
    private Button front = null!;

    /// <summary>
    /// Where the press goes down, where it is released, and the clicks expected. In the last row
    /// the release is still within Back's bounds, yet Front is topmost there, so Back gets no
    /// click.
    /// </summary>
    public static TheoryData<Vector2, Vector2, string[]> Gestures => new()
    {
        { OnBoth, OnBoth, ["front"] },
        { OnBackOnly, OnBackOnly, ["back"] },
        { OnBoth, Outside, [] },
        { Outside, OnBoth, [] },
        { OnBackOnly, OnBoth, [] },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_press_clicks_the_topmost_button_when_released_inside_it(Vector2 pressAt, Vector2 releaseAt, string[] expected)
    {
        using var host = HostWithButtons();

        Tap(host, pressAt, releaseAt);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_button_that_cannot_act_or_is_hidden_takes_no_click()
    {
        using var host = HostWithButtons();
        // A button that cannot act still covers what is behind it, so the first tap clicks
        // nothing; a hidden one covers nothing, so the second tap reaches Back.
        front.Interactable = false;
        Tap(host, OnBoth, OnBoth);
        front.Interactable = true;
        front.GameObject.SetActive(false);
        Tap(host, OnBoth, OnBoth);

        Assert.Equal(["back"], clicks);
    }

    [Fact]
    public void Hover_and_press_states_follow_the_pointer()
    {
        using var host = HostWithButtons();
        host.Touch(TouchPhase.Began, OnBoth);
        host.Step();
        Assert.True(front.IsPressed);
        Assert.True(front.IsHovered);
        // Back lies under the pointer too and is even Front's parent, but hover goes to the
        // topmost button alone.
        Assert.False(back.IsHovered);

        host.Touch(TouchPhase.Ended, Outside);
        host.Step();
        Assert.False(front.IsPressed);
        Assert.False(front.IsHovered);
    }

    [Fact]
    public void Clicking_by_path_taps_the_centre_and_refuses_a_covered_or_hidden_button_naming_why()
    {
        using var host = HostWithButtons();
        host.Click("Canvas/Back/Front");

        // Back's centre is at x = 100, exactly on Front's left edge, and an edge counts as inside,
        // so Front covers it.
        var covered = Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Back"));
        front.GameObject.SetActive(false);
        host.Click("Canvas/Back");
        var hidden = Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Back/Front"));

        Assert.Contains("'Canvas/Back': that button is covered at its centre by Canvas/Back/Front", covered.Message, StringComparison.Ordinal);
        Assert.Contains("'Canvas/Back/Front': that button is hidden", hidden.Message, StringComparison.Ordinal);
        Assert.Equal(["front", "back"], clicks);
        Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Nothing"));
    }

    [Fact]
    public void A_tap_quicker_than_a_frame_is_one_click()
    {
        using var host = HostWithButtons();

        host.World.Input.Set(Touch.Tap(OnBoth));
        host.Step();
        // The second step has no new touch; it would bring out a click counted twice or a press
        // that was never let go.
        host.Step();

        Assert.Equal(["front"], clicks);
        Assert.False(front.IsPressed);
    }

    /// <summary>
    /// A world button under the camera's centre, and over it on the screen a bar (an image) and a card (a
    /// panel), each solid or not; then what a tap on the bar and a tap on the card press, over the world button.
    /// </summary>
    [Theory]
    [InlineData(false, false, "world world")]
    [InlineData(true, false, "- world")]
    [InlineData(false, true, "world -")]
    [InlineData(true, true, "- -")]
    public void A_solid_surface_of_the_screen_covers_the_world_behind_it(bool solidBar, bool solidCard, string expected)
    {
        using var host = TestWorlds.Host(world =>
        {
            world.CreateObject("Camera").AddComponent<Camera>();
            // This button is outside the canvas, so its position and size are in world units seen
            // through the camera, not in the canvas's units.
            AddButton(world, world.CreateObject("Tower"), "World", Vector2.Zero, new Vector2(2, 2));
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var bar = world.CreateObject("Bar", canvas);
            (bar.LocalPosition, bar.Size) = (new Vector2(540, 900), new Vector2(1080, 100));
            bar.AddComponent<Image>().BlocksPointer = solidBar;
            var card = world.CreateObject("Card", canvas);
            (card.LocalPosition, card.Size) = (new Vector2(540, 1000), new Vector2(600, 60));
            card.AddComponent<Panel>().BlocksPointer = solidCard;
        });
        host.Step();

        var pressed = new List<string>();
        // The bar spans 850 to 950 in height and the card 970 to 1030, so each point lies on one
        // of them; the world button is behind both, as the row with nothing solid shows.
        foreach (var at in new[] { new Vector2(540, 940), new Vector2(540, 990) })
        {
            // Cleared before each tap, so that a click is counted for its own point.
            clicks.Clear();
            Tap(host, at, at);
            pressed.Add(clicks.Count == 0 ? "-" : string.Join('+', clicks));
        }

        Assert.Equal(expected, string.Join(' ', pressed));
    }

    [Fact]
    public void What_becomes_a_target_later_deep_in_a_subtree_that_held_none_is_found_by_the_next_tap()
    {
        using var host = HostWithButtons();
        var world = host.World;
        var canvas = world.Find("Canvas")!;
        // Made after Back, this branch lies on top of the buttons, but at first it holds nothing
        // that takes the pointer.
        var deeper = world.CreateObject("Deeper", world.CreateObject("Deep", canvas));
        var cover = world.CreateObject("Cover", deeper);
        (cover.LocalPosition, cover.Size) = (OnBoth, new Vector2(40, 40));
        var surface = cover.AddComponent<Image>();
        host.Step();
        // This tap walks past the branch while it is still empty and reaches Front, so an answer
        // remembered about the branch would be out of date from here on.
        Tap(host, OnBoth, OnBoth);

        surface.BlocksPointer = true;
        // The image is solid now and takes the tap, which adds no click; that is why the expected
        // list goes straight from "front" to "latest".
        Tap(host, OnBoth, OnBoth);
        surface.BlocksPointer = false;
        AddButton(world, world.CreateObject("Late", world.CreateObject("Quiet", deeper)), "Latest", OnBoth, new Vector2(40, 40));
        Tap(host, OnBoth, OnBoth);

        Assert.Equal(["front", "latest"], clicks);
    }

    /// <summary>
    /// Press and release each get a frame of their own, unlike Touch.Tap, which puts both into one.
    /// </summary>
    private static void Tap(HeadlessHost host, Vector2 pressAt, Vector2 releaseAt)
    {
        host.Touch(TouchPhase.Began, pressAt);
        host.Step();
        host.Touch(TouchPhase.Ended, releaseAt);
        host.Step();
    }

    private HeadlessHost HostWithButtons() => TestWorlds.Host(world =>
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        back = AddButton(world, canvas, "Back", new Vector2(100, 100), new Vector2(200, 100));
        // Front is a child of Back, so its (50, 0) counts from Back's centre and puts it at (150,
        // 100).
        front = AddButton(world, back.GameObject, "Front", new Vector2(50, 0), new Vector2(100, 100));
    });

    private Button AddButton(World world, GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var holder = world.CreateObject(name, parent);
        holder.LocalPosition = position;
        holder.Size = size;
        var button = holder.AddComponent<Button>();
        // The name is recorded in lower case, so "Front" appears in the expected lists as "front".
        button.OnClick.Add(() => clicks.Add(name.ToLowerInvariant()));
        return button;
    }
}
