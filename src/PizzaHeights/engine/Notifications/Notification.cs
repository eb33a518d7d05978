/*
 * Calls its handlers in the order they were added, walking a snapshot of the list and sweeping out
 * entries with destroyed receivers once the walk is over.
 */
namespace PizzaHeights.Engine.Notifications;

/// <summary>An ordered list of handlers without an argument.</summary>
public sealed class Notification
{
    private readonly HandlerList<Action> handlers = new();

    public bool HasSubscriber => handlers.HasSubscriber;

    public int Count => handlers.Count;

    public void Add(Action handler) => handlers.Add(handler);

    public void Remove(Action handler) => handlers.Remove(handler);

    public void Raise()
    {
        var sawDestroyed = false;
        foreach (var handler in handlers.Snapshot())
        {
            // Tested just before each call, so a receiver destroyed by an earlier handler of this
            // same raise is already skipped.
            if (HandlerList<Action>.IsLive(handler))
            {
                handler();
            }
            else
            {
                sawDestroyed = true;
            }
        }

        if (sawDestroyed)
        {
            handlers.DropDestroyed();
        }
    }
}
