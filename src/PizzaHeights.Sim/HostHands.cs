
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;

namespace PizzaHeights.Sim;

/// <summary>
/// A player's hands on the headless host: taps go through the host's click, the pointer rule included,
/// so only what a player could press is pressed. Every frame they cost goes through
/// <paramref name="frame"/>, which runs it (a null frame is one without input) and counts it.
/// </summary>
public sealed class HostHands(HeadlessHost host, Func<HeadlessAds?> ads, Action<Action?> frame) : IPlayerHands
{
    private const float FrameSeconds = HeadlessHost.DefaultStepSeconds;

    /// <summary>Hands that step the host themselves, for a game that counts nothing.</summary>
    public HostHands(HeadlessHost host, Func<HeadlessAds?> ads)
        : this(host, ads, input => (input ?? (() => host.Step(FrameSeconds)))())
    {
    }

    public bool CanTap(string path) =>
        host.World.Find(path)?.GetComponent<Button>() is { } button && PointerHits.WhyNotTappable(button, out _) is null;

    public bool Tap(string path)
    {
        if (!CanTap(path))
        {
            return false;
        }

        frame(() => host.Click(path, FrameSeconds));
        return true;
    }

    public bool Shows(string path) => host.World.Find(path) is { ActiveInHierarchy: true };

    /// <summary>The ad's reward comes through the game's queue, so one more frame lets it pay.</summary>
    public bool WatchAd()
    {
        if (ads()?.Showing is not null)
        {
            ads()!.WatchToEnd();
            frame(null);
            return true;
        }

        return false;
    }

    public void Wait(double seconds)
    {
        for (var i = 0; i < Math.Round(seconds / FrameSeconds); i++)
        {
            frame(null);
        }
    }
}
