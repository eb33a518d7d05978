using PizzaHeights.Platform;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>Passes the window's minimise and focus changes to the game, once per change.</summary>
public sealed class HostLifecycle(World world)
{
    private bool focused = true;

    public bool IsPaused { get; private set; }

    /// <summary>Nobody looks at the window closely: it is minimised or another window has the focus.</summary>
    public bool IsResting => IsPaused || !focused;

    /// <summary>As on a phone: focus goes before the game pauses, and comes back after it resumes.</summary>
    public void Observe(bool minimised, bool hasFocus)
    {
        if (!hasFocus)
        {
            SetFocus(false);
        }

        if (minimised != IsPaused)
        {
            IsPaused = minimised;
            world.NotifyPause(minimised);
        }

        if (hasFocus)
        {
            SetFocus(true);
        }
    }

    private void SetFocus(bool hasFocus)
    {
        if (hasFocus != focused)
        {
            focused = hasFocus;
            world.NotifyFocus(hasFocus);
        }
    }
}
