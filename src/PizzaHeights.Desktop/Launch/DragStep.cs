using System.Numerics;

namespace PizzaHeights.Desktop.Launch;

/// <summary>
/// The mouse pressed at one canvas point, moved in equal steps to another over some frames, and released
/// there: a press frame, the moves, a release frame.
/// </summary>
public sealed record DragStep(string Origin, Vector2 From, Vector2 To, int MoveFrames) : ScriptedStep(Origin)
{
    public const int DefaultMoveFrames = 10;
}
