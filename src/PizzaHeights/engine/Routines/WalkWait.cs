using System.Numerics;

namespace PizzaHeights.Engine.Routines;

/// <summary>
/// Waits while an object walks straight to a goal, a step a frame at a speed that may change on the way.
/// The scheduler steps every walk in one pass before the routines resume and wakes a walk's routine in
/// the frame it arrives, in its place among the routines, so a walking routine is not resumed at each
/// step. The goal and the mover's parent are taken where they stand at the first step, as for a walk
/// across a floor of the tower, which stands still; a mover put elsewhere on the way walks on from there,
/// and one destroyed ends its walk. Keep one and yield it for each walk.
/// </summary>
public sealed class WalkWait(GameObject mover, float arrivalDistance) : Wait
{
    // The walk keeps its own copy of every place a step reads and, while it carries a mover without
    // children, the mover's local position too: a step then touches nothing but the walk. On a tall
    // tower thousands walk in a frame, and reaching their objects, spread over the memory, cost a step
    // several times what its arithmetic does.
    private bool placesTaken;
    private Vector2 position;
    private Vector2 goalPosition;
    private Vector2 parentPosition;
    private float parentRotation;

    public GameObject Mover { get; } = mover;

    public GameObject? Goal { get; set; }

    /// <summary>World units a game second; read at every step.</summary>
    public float Speed { get; set; }

    /// <summary>Within this on each axis the mover has arrived.</summary>
    public float ArrivalDistance { get; } = arrivalDistance;

    /// <summary>The mover's local position is the walk's, not written to the mover at each step.</summary>
    internal bool IsCarrying { get; private set; }

    internal Vector2 LocalPosition { get; private set; }

    internal void Begin() => placesTaken = false;

    /// <summary>
    /// One frame's step, worked out as the mover's own position would be: the step towards the goal from
    /// where the mover stands, the local position that puts it there, and the place that local position
    /// gives.
    /// </summary>
    internal WalkStep Step(float deltaSeconds)
    {
        if (!placesTaken)
        {
            if (Mover.IsDestroyed)
            {
                return WalkStep.Ended;
            }

            TakePlaces();
        }

        var next = Motion.StepTowards(position, goalPosition, Speed * deltaSeconds);
        LocalPosition = GameObject.Rotate(next - parentPosition, -parentRotation);
        if (!IsCarrying)
        {
            Mover.MoveBy(LocalPosition);
        }

        position = parentPosition + GameObject.Rotate(LocalPosition, parentRotation);
        var delta = Vector2.Abs(position - goalPosition);
        return delta.X < ArrivalDistance && delta.Y < ArrivalDistance ? WalkStep.Arrived : WalkStep.Walking;
    }

    /// <summary>The walk is over: the mover keeps the place it was carried to.</summary>
    internal void Release()
    {
        if (placesTaken)
        {
            Mover.Release(this, LocalPosition);
        }

        IsCarrying = false;
        placesTaken = false;
    }

    /// <summary>The mover has left the walk; the next step takes it up from where it now is.</summary>
    internal void Drop()
    {
        IsCarrying = false;
        placesTaken = false;
    }

    private void TakePlaces()
    {
        position = Mover.Position;
        goalPosition = Goal!.Position;
        parentPosition = Mover.Parent?.Position ?? Vector2.Zero;
        parentRotation = Mover.Parent?.Rotation ?? 0f;
        LocalPosition = Mover.LocalPosition;
        IsCarrying = Mover.CarryBy(this);
        placesTaken = true;
    }
}
