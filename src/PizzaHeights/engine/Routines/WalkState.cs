using System.Numerics;

namespace PizzaHeights.Engine.Routines;

/// <summary>
/// A walk's every figure that a step reads, kept by the scheduler beside the others': a step reads the
/// walks one after another and reaches none of the objects, spread over the memory, that they move.
/// </summary>
internal struct WalkState
{
    public WalkWait Walk;
    public Vector2 Position;
    public Vector2 GoalPosition;
    public Vector2 ParentPosition;
    public Vector2 LocalPosition;
    public float ParentRotation;
    public float Speed;
    public float ArrivalDistance;
    public bool PlacesTaken;
    public bool Carrying;
    public bool Ended;
}
