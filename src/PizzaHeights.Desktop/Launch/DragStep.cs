using System.Numerics;

namespace PizzaHeights.Desktop.Launch;

/// <summary>
/// The mouse pressed at one canvas point, moved in equal steps to another over some frames, and released
/// there: a press frame, the moves, a release frame.
/// </summary>
public sealed record DragStep(string Origin, Vector2 From, Vector2 To, int MoveFrames) : ScriptedStep(Origin)
{
    public const int DefaultMoveFrames = 10;

    /// <summary>A minute of frames, each drawn: a longer move is no drag a player makes, and would hold the run for hours.</summary>
    public const int MostMoveFrames = 3600;
}
