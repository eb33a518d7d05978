using PizzaHeights.Engine;

namespace PizzaHeights.Frame;

/// <summary>
/// The base of the game's managers. <see cref="Core"/> initializes them in its authored order; each
/// hears the application's quit, pause and focus through Core's notifications.
/// </summary>
public abstract class Manager : Behaviour
{
    /// <summary>Every override calls this first.</summary>
    public virtual void Initialize()
    {
        Core.OnAppQuit.Add(OnAppQuit);
        Core.OnAppPause.Add(OnAppPause);
        Core.OnAppFocus.Add(OnAppFocus);
    }

    public virtual void OnAppQuit()
    {
    }

    public virtual void OnAppPause(bool isPause)
    {
    }

    public virtual void OnAppFocus(bool isFocus)
    {
    }
}
