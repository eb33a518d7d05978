namespace PizzaHeights.Engine;

/// <summary>
/// The components the world ticks, in the order it was given them, kept up to date as each one starts,
/// is shown, hidden or destroyed, so a step visits what ticks and nothing else. A component that stops
/// ticking keeps its place until the list is tidied, so a step that hides and shows whole subtrees moves
/// nothing, and one that comes back before then takes up its old place again.
/// </summary>
internal sealed class TickingList
{
    private readonly List<Behaviour> places = [];
    private int idlePlaces;
    private int cursor = -1;

    /// <summary>Takes the component on or off the list after a change that may start or stop its ticking.</summary>
    public void Refresh(Behaviour component)
    {
        var shouldTick = component.ShouldTick;
        if (shouldTick == component.IsTicking)
        {
            return;
        }

        component.IsTicking = shouldTick;
        if (!shouldTick)
        {
            idlePlaces++;
        }
        else if (component.HoldsTickPlace)
        {
            idlePlaces--;
        }
        else
        {
            TakePlace(component);
        }
    }

    /// <summary>
    /// Ticks each component in order. One that starts ticking during the run ticks in it if its place
    /// comes after the one ticking now, just as when every component was visited in order.
    /// </summary>
    public void Run(float deltaSeconds)
    {
        for (cursor = 0; cursor < places.Count; cursor++)
        {
            var component = places[cursor];
            if (component.IsTicking)
            {
                component.RunTick(deltaSeconds);
            }
        }

        cursor = -1;
        if (idlePlaces * 4 > places.Count)
        {
            Tidy();
        }
    }

    public void Clear()
    {
        foreach (var component in places)
        {
            component.IsTicking = false;
            component.HoldsTickPlace = false;
        }

        places.Clear();
        idlePlaces = 0;
    }

    private void TakePlace(Behaviour component)
    {
        var index = OrderedLists.PlaceOf(places, component.Order);
        places.Insert(index, component);
        component.HoldsTickPlace = true;
        if (index <= cursor)
        {
            cursor++;
        }
    }

    private void Tidy()
    {
        places.RemoveAll(static component =>
        {
            if (component.IsTicking)
            {
                return false;
            }

            component.HoldsTickPlace = false;
            return true;
        });
        idlePlaces = 0;
    }
}
