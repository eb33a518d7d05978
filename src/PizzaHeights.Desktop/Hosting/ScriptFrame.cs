using PizzaHeights.Desktop.Launch;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>What a scripted run's next frame does: the game steps it runs, and the picture to write once it is drawn.</summary>
public readonly record struct ScriptFrame(int Steps, ScreenshotStep? Picture = null)
{
    public static readonly ScriptFrame OneStep = new(1);
}
