/*
 * Checks that window states observed frame by frame reach the game as pause and focus
 * notifications, only when they change. A probe object in a headless world records what arrives,
 * and the record is compared with the expected sequence.
 */
using PizzaHeights.Desktop.Hosting;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Desktop;

public class HostLifecycleTests
{
    /// <summary>Window states per frame as "minimised/focused" flags (m = minimised, f = focused, - = neither).</summary>
    public static TheoryData<string, string> Windows => new()
    {
        { "f f f", "" },
        { "f mf mf f", "pause resume" },
        { "f - - f", "blur focus" },
        { "f m m f", "blur pause resume focus" },
        { "mf f", "pause resume" },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Each_change_of_the_window_is_told_to_the_game_once(string frames, string expected)
    {
        HostNotificationProbe probe = null!;
        using var host = TestWorlds.Host(world => probe = world.CreateObject("Probe").AddComponent<HostNotificationProbe>());
        var lifecycle = new HostLifecycle(host.World);

        // For "f m m f" the first m gives blur and then pause, the second gives nothing, and the
        // last f gives resume and then focus. A first frame with focus is silent, as focus is
        // assumed at the start.
        foreach (var frame in frames.Split(' '))
        {
            lifecycle.Observe(minimised: frame.Contains('m'), hasFocus: frame.Contains('f'));
            // Pausing follows the minimised flag alone; losing focus doesn't pause.
            Assert.Equal(frame.Contains('m'), lifecycle.IsPaused);
        }

        Assert.Equal(expected, string.Join(' ', probe.Received));
    }
}
