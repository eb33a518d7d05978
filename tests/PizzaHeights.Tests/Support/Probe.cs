/*
 * Records lifecycle hooks as strings appended in call order, so one list shows how the hooks of
 * several behaviours interleave.
 */
using PizzaHeights.Engine;

namespace PizzaHeights.Tests.Support;

/// <summary>A behaviour that writes each hook it receives into a shared journal, as "name:hook".</summary>
public class Probe : Behaviour
{
    /// <summary>
    /// Each probe starts with its own list; assign the same one to several probes before their
    /// hooks run, or earlier entries stay behind in the old list.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "probe";

    public Action<Probe>? OnTickDo { get; set; }

    protected override void OnCreate() => Journal.Add($"{Label}:create");

    protected override void OnStart() => Journal.Add($"{Label}:start");

    protected override void OnTick(float deltaSeconds)
    {
        Journal.Add($"{Label}:tick");
        // Runs after the tick is journaled, so entries the callback adds follow "probe:tick".
        OnTickDo?.Invoke(this);
    }

    protected override void OnShown() => Journal.Add($"{Label}:shown");

    protected override void OnHidden() => Journal.Add($"{Label}:hidden");

    protected override void OnDestroyed() => Journal.Add($"{Label}:destroyed");
}
