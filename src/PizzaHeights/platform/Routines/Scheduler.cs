using System.Collections;

namespace PizzaHeights.Platform.Routines;

/// <summary>
/// Runs the world's timed routines and delayed calls. Routines are checked once a frame after the ticks;
/// delayed calls sit in a queue ordered by due time, so a thousand pending calls cost nothing until due.
/// Nothing here allocates in a steady frame, and a frame walks the routines once: finished ones leave the
/// list only once they are a good part of it, and the end-of-frame pass runs only after some routine
/// asked for it.
/// </summary>
public sealed class Scheduler(FrameClock clock)
{
    private readonly List<Routine> routines = [];
    private readonly List<Routine> endOfFrame = [];
    private readonly PriorityQueue<DelayedCall, (double DueAt, long Order)> delayed = new();
    private long delayedOrder;
    private bool endOfFrameAsked;

    public int RoutineCount
    {
        get
        {
            var running = 0;
            foreach (var routine in routines)
            {
                running += routine.IsFinished ? 0 : 1;
            }

            return running;
        }
    }

    public int PendingCallCount => delayed.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (Advance(routine))
        {
            routines.Add(routine);
        }

        return routine;
    }

    public void CallLater(Behaviour owner, string name, Action operation, float delaySeconds) =>
        delayed.Enqueue(new DelayedCall(owner, name, operation), (clock.GameSeconds + delaySeconds, delayedOrder++));

    public bool IsPending(Behaviour owner, string name)
    {
        foreach (var (call, _) in delayed.UnorderedItems)
        {
            if (call.Owner == owner && call.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Finish();
            }
        }
    }

    public void Clear()
    {
        foreach (var routine in routines)
        {
            routine.Finish();
        }

        routines.Clear();
        endOfFrame.Clear();
        delayed.Clear();
        endOfFrameAsked = false;
    }

    /// <summary>Resumes every routine whose wait is over and runs the delayed calls that are due.</summary>
    public void RunDue()
    {
        // Routines started during this pass are already past their first step; they wait for the next frame.
        var count = routines.Count;
        var finished = 0;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsFinished)
            {
                finished++;
            }
            else if (routine.Kind != WaitKind.EndOfFrame && CanRun(routine) && routine.IsDue(clock))
            {
                Resume(routine);
            }
        }

        RunDueCalls();
        if (finished * 2 > routines.Count)
        {
            routines.RemoveAll(static routine => routine.IsFinished);
        }
    }

    public void RunEndOfFrame()
    {
        if (!endOfFrameAsked)
        {
            return;
        }

        // Cleared before the resumes: a routine that waits for the end of frame again runs in the next one.
        endOfFrameAsked = false;
        endOfFrame.Clear();
        foreach (var routine in routines)
        {
            if (!routine.IsFinished && routine.Kind == WaitKind.EndOfFrame && CanRun(routine))
            {
                endOfFrame.Add(routine);
            }
        }

        foreach (var routine in endOfFrame)
        {
            Resume(routine);
        }
    }

    private void RunDueCalls()
    {
        while (delayed.TryPeek(out var call, out var due) && due.DueAt <= clock.GameSeconds)
        {
            delayed.Dequeue();
            if (!call.Owner.IsDestroyed)
            {
                call.Operation();
            }
        }
    }

    private void Resume(Routine routine) => Advance(routine);

    private bool Advance(Routine routine)
    {
        var waits = routine.Advance(clock);
        endOfFrameAsked |= waits && routine.Kind == WaitKind.EndOfFrame;
        return waits;
    }

    private static bool CanRun(Routine routine)
    {
        if (routine.Owner.IsDestroyed)
        {
            routine.Finish();
            return false;
        }

        return true;
    }
}
