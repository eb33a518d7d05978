/*
 * Decides which scheduler collection holds a routine and what wakes it.
 */
namespace PizzaHeights.Platform.Routines;

internal enum WaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    Condition,
    EndOfFrame,
}
