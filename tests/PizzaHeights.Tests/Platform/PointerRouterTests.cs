/*
 * Drives two overlapping buttons through a headless host and checks which one reacts to a touch.
 * HostWithButtons builds the world and fills the back and front fields, so a test calls it before
 * it uses either. A click writes the button's name to a shared list, which the tests compare with
 * the names they expect.
 */
using System.Numerics;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Headless;
using PizzaHeights.Platform.Input;
using PizzaHeights.Platform.Widgets;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Platform;

public class PointerRouterTests
{
    /// <summary>
    /// HostWithButtons centres Back at x 100 with width 200 and Front at x 150 with width 100, so x
    /// 150 lies in both and x 60 in Back alone.
    /// </summary>
    private static readonly Vector2 OnBoth = new(150, 100);
    private static readonly Vector2 OnBackOnly = new(60, 100);
    private static readonly Vector2 Outside = new(600, 600);

    /// <summary>
    /// xUnit builds a new instance for each test case, so the list starts empty.
    /// </summary>
    private readonly List<string> clicks = [];
    private Button back = null!;
    private Button front = null!;

    /// <summary>
    /// The last row's release point is inside Back as well, but Front is topmost there, so press
    /// and release meet different buttons and nothing is clicked.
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
        front.Interactable = false;
        Tap(host, OnBoth, OnBoth);
        front.Interactable = true;
        front.GameObject.SetActive(false);
        Tap(host, OnBoth, OnBoth);

        // Two taps must leave exactly one entry; if the disabled Front and the hidden Front both
        // let the tap through, "back" would be listed twice.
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
        Assert.False(back.IsHovered);

        host.Touch(TouchPhase.Ended, Outside);
        host.Step();
        Assert.False(front.IsPressed);
        Assert.False(front.IsHovered);
    }

    [Fact]
    public void Clicking_by_path_refuses_a_hidden_button_with_a_clear_message()
    {
        using var host = HostWithButtons();
        host.Click("Canvas/Back");
        front.GameObject.SetActive(false);

        var error = Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Back/Front"));

        Assert.Contains("Canvas/Back/Front", error.Message, StringComparison.Ordinal);
        // The refused click must not land on the parent button either, so the list keeps its
        // single entry.
        Assert.Equal(["back"], clicks);
        Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Nothing"));
    }

    private static void Tap(HeadlessHost host, Vector2 pressAt, Vector2 releaseAt)
    {
        // A step follows each touch, so the press and the release are handled in separate frames.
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
        front = AddButton(world, back.GameObject, "Front", new Vector2(50, 0), new Vector2(100, 100));
    });

    private Button AddButton(World world, GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var holder = world.CreateObject(name, parent);
        holder.LocalPosition = position;
        holder.Size = size;
        var button = holder.AddComponent<Button>();
        button.OnClick.Add(() => clicks.Add(name.ToLowerInvariant()));
        return button;
    }
}
