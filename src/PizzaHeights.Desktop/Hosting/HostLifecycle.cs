using PizzaHeights.Engine;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>Passes the window's minimise and focus changes to the game, once per change.</summary>
public sealed class HostLifecycle(World world)
{
    private bool focused = true;

    public bool IsPaused { get; private set; }

    /// <summary>Pause and focus changes passed on so far: the game saves and flushes on each, so a frame that has one is no steady frame.</summary>
    public int Changes { get; private set; }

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
            Changes++;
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
            Changes++;
            world.NotifyFocus(hasFocus);
        }
    }
}
