/*
 * Tells the scheduler which list or time line holds a waiting routine.
 */
namespace PizzaHeights.Engine.Routines;

internal enum WaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    Condition,
    EndOfFrame,
    Walk,
}
