using System.Numerics;

namespace PizzaHeights.Engine.Routines;

/// <summary>
/// The walks that routines wait for, their states side by side. One pass a frame steps them all, and
/// only the routines of those that arrive go on to the routines due in the frame; the order of the
/// walks does not matter, as those go in start order. The pass looks at the states alone: a routine
/// that finishes tells its walk, one whose owner is destroyed is ended as it would resume, and the walk
/// of a destroyed mover as it would step.
/// </summary>
internal sealed class RoutineWalks
{
    private WalkState[] states = new WalkState[16];
    private int count;

    public void Add(Routine routine)
    {
        var walk = routine.Walk!;
        if (count == states.Length)
        {
            Array.Resize(ref states, count * 2);
        }

        states[count] = new WalkState { Walk = walk, Speed = walk.Speed, ArrivalDistance = walk.ArrivalDistance };
        walk.Begin(routine, this, count);
        count++;
    }

    /// <summary>Steps every walk by <paramref name="deltaSeconds"/> and moves the routines of those that arrive to <paramref name="due"/>.</summary>
    public void StepAll(float deltaSeconds, List<Routine> due)
    {
        for (var i = 0; i < count;)
        {
            var step = Step(ref states[i], deltaSeconds);
            if (step == WalkStep.Walking)
            {
                i++;
                continue;
            }

            var walk = states[i].Walk;
            Release(ref states[i]);
            RemoveAt(i);
            if (step == WalkStep.Arrived)
            {
                due.Add(walk.Routine!);
            }
            else
            {
                walk.Routine!.Finish();
            }
        }
    }

    public void SetSpeed(int slot, float speed) => states[slot].Speed = speed;

    public bool IsCarrying(int slot) => states[slot].Carrying;

    public Vector2 LocalPositionOf(int slot) => states[slot].LocalPosition;

    public void End(int slot) => states[slot].Ended = true;

    public void Drop(int slot)
    {
        states[slot].PlacesTaken = false;
        states[slot].Carrying = false;
    }

    public void FinishAll(Behaviour? owner)
    {
        for (var i = 0; i < count; i++)
        {
            var routine = states[i].Walk.Routine!;
            if (owner is null || routine.Owner == owner)
            {
                routine.Finish();
            }
        }
    }

    public int CountRunning()
    {
        var running = 0;
        for (var i = 0; i < count; i++)
        {
            var routine = states[i].Walk.Routine!;
            running += routine.IsFinished || routine.Owner.IsDestroyed ? 0 : 1;
        }

        return running;
    }

    public void Clear()
    {
        for (var i = 0; i < count; i++)
        {
            Release(ref states[i]);
        }

        Array.Clear(states, 0, count);
        count = 0;
    }

    /// <summary>
    /// One frame's step, worked out as the mover's own position would be: the step towards the goal from
    /// where the mover stands, the local position that puts it there, and the place that local position
    /// gives.
    /// </summary>
    private static WalkStep Step(ref WalkState state, float deltaSeconds)
    {
        if (state.Ended)
        {
            return WalkStep.Ended;
        }

        if (!state.PlacesTaken)
        {
            if (state.Walk.Mover.IsDestroyed)
            {
                return WalkStep.Ended;
            }

            TakePlaces(ref state);
        }

        var next = Motion.StepTowards(state.Position, state.GoalPosition, state.Speed * deltaSeconds);
        state.LocalPosition = GameObject.Rotate(next - state.ParentPosition, -state.ParentRotation);
        if (!state.Carrying)
        {
            state.Walk.Mover.MoveBy(state.LocalPosition);
        }

        state.Position = state.ParentPosition + GameObject.Rotate(state.LocalPosition, state.ParentRotation);
        var delta = Vector2.Abs(state.Position - state.GoalPosition);
        return delta.X < state.ArrivalDistance && delta.Y < state.ArrivalDistance ? WalkStep.Arrived : WalkStep.Walking;
    }

    private static void TakePlaces(ref WalkState state)
    {
        var mover = state.Walk.Mover;
        state.Position = mover.Position;
        state.GoalPosition = state.Walk.Goal!.Position;
        state.ParentPosition = mover.Parent?.Position ?? Vector2.Zero;
        state.ParentRotation = mover.Parent?.Rotation ?? 0f;
        state.LocalPosition = mover.LocalPosition;
        state.PlacesTaken = true;
        state.Carrying = mover.CarryBy(state.Walk);
    }

    /// <summary>The walk is over: the mover keeps the place it was carried to.</summary>
    private static void Release(ref WalkState state)
    {
        if (state.PlacesTaken)
        {
            state.Walk.Mover.Release(state.Walk, state.LocalPosition);
        }

        state.Walk.Left();
    }

    /// <summary>The last walk takes the place of the one that ended.</summary>
    private void RemoveAt(int slot)
    {
        count--;
        if (slot != count)
        {
            states[slot] = states[count];
            states[slot].Walk.MovedTo(slot);
        }

        states[count] = default;
    }
}
