using PizzaHeights.Engine;

namespace PizzaHeights.Tests.Desktop;

/// <summary>Writes down the host's pause and focus notifications in the order they came.</summary>
public sealed class HostNotificationProbe : Behaviour
{
    public List<string> Received { get; } = [];

    protected override void OnHostPause(bool paused) => Received.Add(paused ? "pause" : "resume");

    protected override void OnHostFocus(bool focused) => Received.Add(focused ? "focus" : "blur");
}
