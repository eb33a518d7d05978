using System.Collections;

namespace PizzaHeights.Engine.Routines;

/// <summary>
/// Runs the world's timed routines and delayed calls. Routines are checked once a frame after the ticks,
/// in the order they started; those that wait for time sit on their time line until their moment, and
/// the end-of-frame pass runs only in a frame where some routine waits for it. Delayed calls sit in a
/// queue ordered by due time, so a thousand pending calls cost nothing until due. Nothing here allocates
/// in a steady frame.
/// </summary>
public sealed class Scheduler(FrameClock clock)
{
    private readonly RoutineTimeline gameTime = new();
    private readonly RoutineTimeline realTime = new();
    private readonly RoutineWalks walks = new();
    private readonly List<Routine> dueOnTime = [];
    private readonly List<Routine> waitingEndOfFrame = [];
    private readonly List<Routine> endOfFrame = [];
    private readonly PriorityQueue<DelayedCall, (double DueAt, long Order)> delayed = new();

    // Routines checked every frame (the next frame, a condition), in the order they started; a pass
    // builds the next frame's list beside it rather than removing from the middle of this one.
    private List<Routine> everyFrame = [];
    private List<Routine> nextEveryFrame = [];
    private long routinesStarted;
    private long delayedOrder;

    public int RoutineCount =>
        RoutineLists.CountRunning(everyFrame) + gameTime.CountRunning() + realTime.CountRunning() + walks.CountRunning() +
        RoutineLists.CountRunning(waitingEndOfFrame);

    public int PendingCallCount => delayed.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body, routinesStarted++);
        if (routine.Advance(clock))
        {
            File(routine);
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

    public void StopAll(Behaviour owner) => FinishAll(owner);

    public void Clear()
    {
        FinishAll(null);
        everyFrame.Clear();
        nextEveryFrame.Clear();
        gameTime.Clear();
        realTime.Clear();
        walks.Clear();
        dueOnTime.Clear();
        waitingEndOfFrame.Clear();
        endOfFrame.Clear();
        delayed.Clear();
    }

    /// <summary>Resumes every routine whose wait is over and runs the delayed calls that are due.</summary>
    public void RunDue()
    {
        // Routines started during this pass are already past their first step; they wait for the next frame.
        var count = everyFrame.Count;
        gameTime.TakeDue(clock.GameSeconds, dueOnTime);
        realTime.TakeDue(clock.RealSeconds, dueOnTime);
        walks.StepAll(clock.DeltaSeconds, dueOnTime);
        RoutineLists.SortByStart(dueOnTime);
        nextEveryFrame.Clear();
        var onTime = 0;
        for (var i = 0; i < count || onTime < dueOnTime.Count;)
        {
            var takeOnTime = onTime < dueOnTime.Count && (i == count || dueOnTime[onTime].Order < everyFrame[i].Order);
            var routine = takeOnTime ? dueOnTime[onTime++] : everyFrame[i++];
            if (!routine.IsFinished && CanRun(routine) && routine.IsDue(clock))
            {
                routine.Advance(clock);
            }

            Keep(routine);
        }

        for (var i = count; i < everyFrame.Count; i++)
        {
            nextEveryFrame.Add(everyFrame[i]);
        }

        (everyFrame, nextEveryFrame) = (nextEveryFrame, everyFrame);
        nextEveryFrame.Clear();
        dueOnTime.Clear();
        RunDueCalls();
    }

    public void RunEndOfFrame()
    {
        if (waitingEndOfFrame.Count == 0)
        {
            return;
        }

        endOfFrame.Clear();
        foreach (var routine in waitingEndOfFrame)
        {
            if (!routine.IsFinished && CanRun(routine))
            {
                endOfFrame.Add(routine);
            }
        }

        // Taken before the resumes: a routine that waits for the end of frame again runs in the next one.
        waitingEndOfFrame.Clear();
        RoutineLists.SortByStart(endOfFrame);
        foreach (var routine in endOfFrame)
        {
            if (routine.Advance(clock))
            {
                File(routine);
            }
        }

        endOfFrame.Clear();
    }

    /// <summary>Puts a routine checked in this pass where its new wait is looked at; the every-frame ones stay in order.</summary>
    private void Keep(Routine routine)
    {
        if (routine.IsFinished)
        {
            return;
        }

        if (routine.Kind is WaitKind.NextFrame or WaitKind.Condition)
        {
            nextEveryFrame.Add(routine);
        }
        else
        {
            File(routine);
        }
    }

    private void File(Routine routine)
    {
        switch (routine.Kind)
        {
            case WaitKind.GameTime:
                gameTime.Add(routine);
                break;
            case WaitKind.RealTime:
                realTime.Add(routine);
                break;
            case WaitKind.EndOfFrame:
                waitingEndOfFrame.Add(routine);
                break;
            case WaitKind.Walk:
                walks.Add(routine);
                break;
            default:
                everyFrame.Insert(OrderedLists.PlaceOf(everyFrame, routine.Order), routine);
                break;
        }
    }

    private void FinishAll(Behaviour? owner)
    {
        RoutineLists.FinishAll(everyFrame, owner);
        RoutineLists.FinishAll(nextEveryFrame, owner);
        RoutineLists.FinishAll(dueOnTime, owner);
        RoutineLists.FinishAll(waitingEndOfFrame, owner);
        RoutineLists.FinishAll(endOfFrame, owner);
        gameTime.FinishAll(owner);
        realTime.FinishAll(owner);
        walks.FinishAll(owner);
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
