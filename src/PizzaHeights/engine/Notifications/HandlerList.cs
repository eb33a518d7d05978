namespace PizzaHeights.Engine.Notifications;

/// <summary>
/// The ordered handler list behind every notification. Adding and removing build a new array, so a
/// raise walks the list as it stood when it began without copying it, and raising allocates nothing.
/// A handler whose receiver has been destroyed is skipped and dropped, which is how handlers of a
/// torn-down world never run although nothing unsubscribes them.
/// </summary>
public sealed class HandlerList<THandler>
    where THandler : Delegate
{
    private THandler[] handlers = [];

    public int Count => handlers.Length;

    public bool HasSubscriber => handlers.Length > 0;

    public void Add(THandler handler) => handlers = [.. handlers, handler];

    /// <summary>Takes out the most recent entry with the same receiver and operation.</summary>
    public void Remove(THandler handler)
    {
        var index = Array.LastIndexOf(handlers, handler);
        if (index >= 0)
        {
            handlers = [.. handlers.AsSpan(0, index), .. handlers.AsSpan(index + 1)];
        }
    }

    public THandler[] Snapshot() => handlers;

    public static bool IsLive(THandler handler) => handler.Target is not ILifetime { IsDestroyed: true };

    public void DropDestroyed()
    {
        if (Array.Exists(handlers, handler => !IsLive(handler)))
        {
            handlers = Array.FindAll(handlers, IsLive);
        }
    }
}
