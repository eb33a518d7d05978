namespace PizzaHeights.Engine.Routines;

/// <summary>
/// The routines that wait for a walk, in the order they began it. One pass a frame steps them all, and
/// only those that arrive go on to the routines due in the frame. The pass looks at a walk and its
/// routine only: a routine whose owner is destroyed is ended as it would resume, and the walk of a
/// destroyed mover as it would step.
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
            var walk = routine.Walk!;
            var step = routine.IsFinished ? WalkStep.Ended : walk.Step(deltaSeconds);
            if (step == WalkStep.Walking)
            {
                walking[kept++] = routine;
                continue;
            }

            walk.Release();
            if (step == WalkStep.Arrived)
            {
                due.Add(routine);
            }
            else
            {
                routine.Finish();
            }
        }

        walking.RemoveRange(kept, walking.Count - kept);
    }

    public void FinishAll(Behaviour? owner) => RoutineLists.FinishAll(walking, owner);

    public int CountRunning() => RoutineLists.CountRunning(walking);

    public void Clear()
    {
        foreach (var routine in walking)
        {
            routine.Walk!.Release();
        }

        walking.Clear();
    }
}
