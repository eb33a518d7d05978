/*
 * Records initialisation and the application's quit, pause and focus calls as text; managers
 * handed the same list share one order of entries.
 */
using PizzaHeights.Frame;

namespace PizzaHeights.Tests.Support;

/// <summary>A manager that writes the application notifications it hears into a journal.</summary>
public sealed class ProbeManager : Manager
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "m";

    public override void Initialize()
    {
        base.Initialize();
        // Added after the base call, so no entry appears if that throws.
        Journal.Add($"{Label}:initialize");
    }

    public override void OnAppQuit() => Journal.Add($"{Label}:quit");

    public override void OnAppPause(bool isPause) => Journal.Add($"{Label}:pause({isPause})");

    public override void OnAppFocus(bool isFocus) => Journal.Add($"{Label}:focus({isFocus})");
}
