namespace PizzaHeights.Engine.Routines;

/// <summary>
/// The routines that wait for one time line, ordered by the moment they wake, so a frame looks only at
/// those whose moment has come and not at the many still cooking or counting down.
/// </summary>
internal sealed class RoutineTimeline
{
    private readonly PriorityQueue<Routine, (double ResumeAt, long Order)> waiting = new();

    public void Add(Routine routine) => waiting.Enqueue(routine, (routine.ResumeAt, routine.Order));

    /// <summary>Moves every routine due at <paramref name="now"/> to <paramref name="due"/>.</summary>
    public void TakeDue(double now, List<Routine> due)
    {
        while (waiting.TryPeek(out var routine, out var wake) && wake.ResumeAt <= now)
        {
            waiting.Dequeue();
            due.Add(routine);
        }
    }

    public void FinishAll(Behaviour? owner)
    {
        foreach (var (routine, _) in waiting.UnorderedItems)
        {
            if (owner is null || routine.Owner == owner)
            {
                routine.Finish();
            }
        }
    }

    public int CountRunning()
    {
        var running = 0;
        foreach (var (routine, _) in waiting.UnorderedItems)
        {
            running += routine.IsFinished || routine.Owner.IsDestroyed ? 0 : 1;
        }

        return running;
    }

    public void Clear() => waiting.Clear();
}
