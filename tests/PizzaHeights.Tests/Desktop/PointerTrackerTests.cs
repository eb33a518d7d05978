using System.Numerics;
using PizzaHeights.Desktop.Hosting;

namespace PizzaHeights.Tests.Desktop;

public class PointerTrackerTests
{
    /// <summary>
    /// Frames of the mouse as "state@x" (up, down, or click: pressed and released within one frame), then
    /// the touch the game sees each frame ("-" for none, "Tap" for a press and release in one frame).
    /// </summary>
    public static TheoryData<string, string> Gestures => new()
    {
        { "up@0 up@5", "- -" },
        { "down@0 down@0 down@0 up@0", "Began Stationary Stationary Ended" },
        { "down@0 down@10 down@10 down@30 up@40", "Began Moved Stationary Moved Ended" },
        { "click@7 up@7 up@7", "Tap - -" },
        { "down@0 up@0 down@0 up@0", "Began Ended Began Ended" },
        { "down@0 repress@0 down@0", "Began Ended Began" },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void The_mouse_reads_as_the_first_finger(string frames, string expected)
    {
        var tracker = new PointerTracker();
        var seen = new List<string>();
        foreach (var frame in frames.Split(' '))
        {
            var (state, x) = (frame.Split('@')[0], float.Parse(frame.Split('@')[1]));
            var down = state is "down" or "repress";
            var pressed = state is "click" or "repress";
            var touch = tracker.Next(down, pressed, new Vector2(x, 100f));
            seen.Add(touch is { BeganThisFrame: true } ? "Tap" : touch?.Phase.ToString() ?? "-");
            if (touch is { } reported)
            {
                Assert.Equal(new Vector2(x, 100f), reported.Position);
            }
        }

        Assert.Equal(expected, string.Join(' ', seen));
    }
}
