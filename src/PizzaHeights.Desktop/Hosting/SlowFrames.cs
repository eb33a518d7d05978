using System.Globalization;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// Frames slowed on purpose, for trying the window as a busy machine with a software renderer shows it:
/// with <see cref="Variable"/> set to a number of milliseconds (at most a second), every frame rests
/// that long without reading the devices, so what the mouse and keys do meanwhile reaches the game in
/// one batch, as behind a slow buffer swap. Unset, or not such a number, frames are not slowed.
/// </summary>
public sealed class SlowFrames(int milliseconds)
{
    public const string Variable = "PIZZA_HEIGHTS_SLOW_FRAMES_MS";
    public const int MaxMilliseconds = 1000;

    public int Milliseconds => milliseconds;

    public static SlowFrames From(Func<string, string?> environment) =>
        int.TryParse(environment(Variable), NumberStyles.None, CultureInfo.InvariantCulture, out var asked) && asked <= MaxMilliseconds
            ? new SlowFrames(asked)
            : new SlowFrames(0);

    public void Rest()
    {
        if (milliseconds > 0)
        {
            Thread.Sleep(milliseconds);
        }
    }
}
