namespace PizzaHeights.Engine.Routines;

/// <summary>
/// The routines that wait for a walk, in the order they began it. One pass a frame steps them all, and
/// only those that arrive go on to the routines due in the frame.
/// </summary>
internal sealed class RoutineWalks
{
    private readonly List<Routine> walking = [];

    public void Add(Routine routine)
    {
        routine.Walk!.Begin();
        walking.Add(routine);
    }

    /// <summary>Steps every walk by <paramref name="deltaSeconds"/> and moves those that arrive to <paramref name="due"/>.</summary>
    public void StepAll(float deltaSeconds, List<Routine> due)
    {
        var kept = 0;
        for (var i = 0; i < walking.Count; i++)
        {
            var routine = walking[i];
            if (routine.IsFinished || routine.Owner.IsDestroyed)
            {
                routine.Finish();
            }
            else if (routine.Walk!.Step(deltaSeconds))
            {
                due.Add(routine);
            }
            else
            {
                walking[kept++] = routine;
            }
        }

        walking.RemoveRange(kept, walking.Count - kept);
    }

    public void FinishAll(Behaviour? owner) => RoutineLists.FinishAll(walking, owner);

    public int CountRunning() => RoutineLists.CountRunning(walking);

    public void Clear() => walking.Clear();
}
