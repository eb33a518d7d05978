using System.Numerics;

namespace PizzaHeights.Engine.Routines;

/// <summary>
/// Waits while an object walks straight to a goal, a step a frame at a speed that may change on the way.
/// The scheduler steps every walk in one pass before the routines resume and wakes a walk's routine in
/// the frame it arrives, in its place among the routines, so a walking routine is not resumed at each
/// step. The goal and the mover's parent are taken where they stand at the first step, as for a walk
/// across a floor of the tower, which stands still; a mover put elsewhere on the way walks on from there.
/// Keep one and yield it for each walk.
/// </summary>
public sealed class WalkWait(GameObject mover, float arrivalDistance) : Wait
{
    // The walk's own copy of the places a step reads, so a step touches the mover only to move it: on a
    // tall tower thousands walk in a frame, and reading the goal and the parent at each step through
    // objects spread over the memory cost a step several times what its arithmetic does.
    private bool placesTaken;
    private Vector2 position;
    private Vector2 goalPosition;
    private Vector2 parentPosition;
    private float parentRotation;
    private Vector2 lastLocalPosition;

    public GameObject Mover { get; } = mover;

    public GameObject? Goal { get; set; }

    /// <summary>World units a game second; read at every step.</summary>
    public float Speed { get; set; }

    /// <summary>Within this on each axis the mover has arrived.</summary>
    public float ArrivalDistance { get; } = arrivalDistance;

    internal void Begin() => placesTaken = false;

    /// <summary>
    /// One frame's step, worked out as the mover's own position would be: the step towards the goal from
    /// where the mover stands, the local position that puts it there, and the place that local position
    /// gives; true once the mover has arrived.
    /// </summary>
    internal bool Step(float deltaSeconds)
    {
        if (!placesTaken || Mover.LocalPosition != lastLocalPosition)
        {
            TakePlaces();
        }

        var next = Motion.StepTowards(position, goalPosition, Speed * deltaSeconds);
        lastLocalPosition = GameObject.Rotate(next - parentPosition, -parentRotation);
        Mover.LocalPosition = lastLocalPosition;
        position = parentPosition + GameObject.Rotate(lastLocalPosition, parentRotation);
        var delta = Vector2.Abs(position - goalPosition);
        return delta.X < ArrivalDistance && delta.Y < ArrivalDistance;
    }

    private void TakePlaces()
    {
        position = Mover.Position;
        goalPosition = Goal!.Position;
        parentPosition = Mover.Parent?.Position ?? Vector2.Zero;
        parentRotation = Mover.Parent?.Rotation ?? 0f;
        placesTaken = true;
    }
}
