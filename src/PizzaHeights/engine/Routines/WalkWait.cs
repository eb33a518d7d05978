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
    private float speed;

    // Where the walk's state lies while it walks: the scheduler keeps every walking one side by side.
    private RoutineWalks? walks;
    private int slot;

    public GameObject Mover { get; } = mover;

    public GameObject? Goal { get; set; }

    /// <summary>World units a game second; a walk on the way takes a new speed from its next step.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            speed = value;
            walks?.SetSpeed(slot, value);
        }
    }

    /// <summary>Within this on each axis the mover has arrived.</summary>
    public float ArrivalDistance { get; } = arrivalDistance;

    /// <summary>The routine that waits for the walk now.</summary>
    internal Routine? Routine { get; private set; }

    /// <summary>The mover's local position is the walk's, not written to the mover at each step.</summary>
    internal bool IsCarrying => walks is not null && walks.IsCarrying(slot);

    internal Vector2 LocalPosition => walks!.LocalPositionOf(slot);

    internal void Begin(Routine routine, RoutineWalks list, int place)
    {
        Routine = routine;
        walks = list;
        slot = place;
    }

    internal void MovedTo(int place) => slot = place;

    internal void Left() => walks = null;

    /// <summary>Its routine has finished: the walk goes no further.</summary>
    internal void End(Routine routine)
    {
        if (Routine == routine)
        {
            walks?.End(slot);
        }
    }

    /// <summary>The mover has left the walk; the next step takes it up from where it now is.</summary>
    internal void Drop() => walks?.Drop(slot);
}
