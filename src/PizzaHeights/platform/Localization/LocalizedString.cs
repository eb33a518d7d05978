using PizzaHeights.Engine.Notifications;

namespace PizzaHeights.Platform.Localization;

/// <summary>
/// One localized text with its arguments. A handler hears the text at once when it subscribes, and again
/// whenever the language or the arguments change; handlers of destroyed objects are dropped, so a
/// string of a torn-down world is forgotten by the service at its next language change.
/// </summary>
public sealed class LocalizedString(LocalizationService service, string key)
{
    private readonly HandlerList<Action<string>> handlers = new();
    private object?[] arguments = [];

    public string Key { get; } = key;

    /// <summary>Setting them sends the text again to every handler.</summary>
    public object?[] Arguments
    {
        get => arguments;
        set
        {
            arguments = value;
            RefreshString();
        }
    }

    internal bool IsHeard => Array.Exists(handlers.Snapshot(), HandlerList<Action<string>>.IsLive);

    public void Subscribe(Action<string> handler)
    {
        handlers.Add(handler);
        service.Track(this);
        handler(GetLocalizedString());
    }

    public void Unsubscribe(Action<string> handler) => handlers.Remove(handler);

    public string GetLocalizedString() => service.GetString(Key, arguments);

    /// <summary>Sends the current text to every live handler.</summary>
    public void RefreshString()
    {
        if (!handlers.HasSubscriber)
        {
            return;
        }

        var text = GetLocalizedString();
        foreach (var handler in handlers.Snapshot())
        {
            if (HandlerList<Action<string>>.IsLive(handler))
            {
                handler(text);
            }
        }

        handlers.DropDestroyed();
    }
}
