using PizzaHeights.Platform;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>Passes the window's minimise and focus changes to the game, once per change.</summary>
public sealed class HostLifecycle(World world)
{
    private bool focused = true;

    public bool IsPaused { get; private set; }

    public void Observe(bool minimised, bool hasFocus)
    {
        if (minimised != IsPaused)
        {
            IsPaused = minimised;
            world.NotifyPause(minimised);
        }

        if (hasFocus != focused)
        {
            focused = hasFocus;
            world.NotifyFocus(hasFocus);
        }
    }
}
