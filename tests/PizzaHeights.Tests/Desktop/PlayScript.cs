using System.Globalization;

namespace PizzaHeights.Tests.Desktop;

/// <summary>What a scripted run does: its frames, a wheel turn in the first frame, then one click a frame.</summary>
public sealed record PlayScript(int Frames, float Wheel = 0f, params string[] Clicks)
{
    public string[] Arguments =>
    [
        "--frames", Frames.ToString(CultureInfo.InvariantCulture),
        .. Wheel == 0f ? [] : new[] { "--wheel", Wheel.ToString(CultureInfo.InvariantCulture) },
        .. Clicks.SelectMany(path => new[] { "--click", path }),
    ];
}
