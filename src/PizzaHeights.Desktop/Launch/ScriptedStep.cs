namespace PizzaHeights.Desktop.Launch;

/// <summary>
/// One step of a scripted run, from a --click or --key option or from a line of a --script file. The
/// steps take the frames from the second one on, each starting on the frame after the one before it
/// ends; <see cref="Origin"/> says where the step was written, so a step that cannot be done is named.
/// </summary>
public abstract record ScriptedStep(string Origin)
{
    /// <summary>The first frame runs the first-frame starts, so no step can find the game ready before the second.</summary>
    public const int FirstFrame = 2;

    public sealed override string ToString() => Origin;
}
