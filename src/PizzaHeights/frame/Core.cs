using PizzaHeights.Engine;
using PizzaHeights.Engine.Notifications;

namespace PizzaHeights.Frame;

/// <summary>
/// The root of the game world: initializes the managers when it is created and relays the host's quit,
/// pause and focus to them. The notifications outlive the world; handlers of destroyed managers are
/// skipped by the notification itself, so a rebuilt world hears each event exactly once.
/// </summary>
public sealed class Core : Behaviour
{
    private static readonly ProcessLocal<Notification> QuitNotification = new(() => new Notification());
    private static readonly ProcessLocal<Notification<bool>> PauseNotification = new(() => new Notification<bool>());
    private static readonly ProcessLocal<Notification<bool>> FocusNotification = new(() => new Notification<bool>());

    public Manager[] managers = [];

    public static Notification OnAppQuit => QuitNotification.Value;

    public static Notification<bool> OnAppPause => PauseNotification.Value;

    public static Notification<bool> OnAppFocus => FocusNotification.Value;

    protected override void OnCreate()
    {
        foreach (var manager in managers)
        {
            manager.Initialize();
        }
    }

    protected override void OnHostQuit()
    {
        if (OnAppQuit.HasSubscriber)
        {
            OnAppQuit.Raise();
        }

        OnHostPause(true);
    }

    protected override void OnHostPause(bool paused)
    {
        if (OnAppPause.HasSubscriber)
        {
            OnAppPause.Raise(paused);
        }
    }

    protected override void OnHostFocus(bool focused)
    {
        if (OnAppFocus.HasSubscriber)
        {
            OnAppFocus.Raise(focused);
        }
    }
}
