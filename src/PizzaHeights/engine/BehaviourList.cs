namespace PizzaHeights.Engine;

/// <summary>
/// Every component of one world, numbered in the order it was given them (the numbers go on across
/// rebuilds), for the look-ups and the host's notifications, which skip the destroyed ones.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour> all = [];
    private long given;

    // Destroyed components leave the list once they are a good part of it, not at every step: a list of
    // many floors is long, and a step destroys nothing most of the time.
    private int destroyed;

    public void Add(Behaviour component)
    {
        component.Order = given++;
        all.Add(component);
    }

    public void CountDestroyed() => destroyed++;

    public void DropDestroyed()
    {
        if (destroyed * 2 > all.Count)
        {
            all.RemoveAll(static behaviour => behaviour.IsDestroyed);
            destroyed = 0;
        }
    }

    public IEnumerable<T> Live<T>()
        where T : Behaviour => all.OfType<T>().Where(found => !found.IsDestroyed);

    /// <summary>Tells every created, live and shown component, as the list stood when it began.</summary>
    public void Broadcast(Action<Behaviour> notify)
    {
        foreach (var behaviour in all.ToArray())
        {
            if (behaviour.IsCreated && !behaviour.IsDestroyed && behaviour.GameObject.ActiveInHierarchy)
            {
                notify(behaviour);
            }
        }
    }

    public void Clear()
    {
        all.Clear();
        destroyed = 0;
    }
}
