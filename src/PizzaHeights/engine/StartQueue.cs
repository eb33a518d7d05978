namespace PizzaHeights.Engine;

/// <summary>
/// The components shown since the last frame that have not had their first-frame start. A frame starts
/// them in the scene's start order, those of equal rank in the order they were shown, each as it still
/// is then: one destroyed, hidden or started meanwhile is left out.
/// </summary>
internal sealed class StartQueue(TickingList ticking, Func<Behaviour, int> startOrder)
{
    private readonly List<Behaviour> waiting = [];

    // Beside the list, which keeps the order they were shown in: a tower of many floors shows thousands
    // of objects at start-up, and scanning the list for each one made the start quadratic in the floors.
    private readonly HashSet<Behaviour> waitingSet = [];
    private readonly List<Behaviour> starting = [];

    public void Add(Behaviour component)
    {
        if (!component.IsStarted && waitingSet.Add(component))
        {
            waiting.Add(component);
        }
    }

    /// <summary>Starts what waits; what those starts show waits for the next frame.</summary>
    public void RunDue()
    {
        if (waiting.Count == 0)
        {
            return;
        }

        starting.Clear();
        starting.AddRange(waiting);
        waiting.Clear();
        waitingSet.Clear();
        StableSort(starting);
        foreach (var component in starting)
        {
            if (!component.IsDestroyed && !component.IsStarted && component.GameObject.ActiveInHierarchy)
            {
                component.IsStarted = true;
                ticking.Refresh(component);
                component.RunStart();
            }
        }
    }

    public void Clear()
    {
        waiting.Clear();
        waitingSet.Clear();
    }

    private void StableSort(List<Behaviour> list)
    {
        // Insertion sort: stable, so objects of equal rank start in the order they were shown.
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var rank = startOrder(item);
            var j = i - 1;
            while (j >= 0 && startOrder(list[j]) > rank)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }
}
