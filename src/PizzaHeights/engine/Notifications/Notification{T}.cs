/*
 * Passes one value to its live handlers in the order they were added, leaving storage and removal
 * to the handler list.
 */
namespace PizzaHeights.Engine.Notifications;

/// <summary>An ordered list of handlers that take one argument.</summary>
public sealed class Notification<T>
{
    private readonly HandlerList<Action<T>> handlers = new();

    public bool HasSubscriber => handlers.HasSubscriber;

    /// <summary>
    /// Includes entries whose receiver is destroyed until a raise or a removal takes them out.
    /// </summary>
    public int Count => handlers.Count;

    public void Add(Action<T> handler) => handlers.Add(handler);

    public void Remove(Action<T> handler) => handlers.Remove(handler);

    public void Raise(T value)
    {
        var sawDestroyed = false;
        foreach (var handler in handlers.Snapshot())
        {
            if (HandlerList<Action<T>>.IsLive(handler))
            {
                handler(value);
            }
            else
            {
                sawDestroyed = true;
            }
        }

        // If a handler throws, this sweep is not reached and the dead entries wait for a later
        // raise.
        if (sawDestroyed)
        {
            handlers.DropDestroyed();
        }
    }
}
