using PizzaHeights.Desktop.Windowing;

namespace PizzaHeights.Tests.Desktop;

/// <summary>A window on a desktop of given monitors that only records what is done to it.</summary>
public sealed class FakeWindowSystem(params ScreenArea[] monitors) : IWindowSystem
{
    public List<string> Calls { get; } = [];

    public ScreenArea Current { get; set; } = new(370, 32, 540, 960);

    public bool IsMinimised { get; set; }

    public bool IsMaximised { get; set; }

    public IReadOnlyList<ScreenArea> Monitors() => monitors;

    public ScreenArea Area() => Current;

    public void Place(ScreenArea area)
    {
        Current = area;
        Calls.Add($"place {area.X},{area.Y} {area.Width}x{area.Height}");
    }

    public void Show() => Calls.Add("show");

    public void Maximise() => Calls.Add("maximise");
}
