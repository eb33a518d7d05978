namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// The game's rules and the camera's pan are tuned for 1/60 s frames, so the world always moves in steps
/// of that length, however fast the screen refreshes. Real time owed to the game is paid in whole steps;
/// a stall (a dragged window, a breakpoint) pays at most a few and forgets the rest, so the tower never
/// races through a long gap in one rendered frame.
/// </summary>
public sealed class FixedStep
{
    public const float Seconds = 1f / 60f;
    public const int MaxPerFrame = 4;

    private double owed;

    /// <summary>How many steps the game is owed after <paramref name="elapsedSeconds"/> more of real time.</summary>
    public int StepsFor(double elapsedSeconds) => StepsCapped(elapsedSeconds, MaxPerFrame);

    /// <summary>The same, for frames that come less often and so may pay up to <paramref name="maxSteps"/> at once.</summary>
    public int StepsCapped(double elapsedSeconds, int maxSteps)
    {
        owed += Math.Max(elapsedSeconds, 0d);
        var steps = (int)Math.Min(owed / Seconds, maxSteps + 1);
        if (steps > maxSteps)
        {
            owed = 0d;
            return maxSteps;
        }

        owed -= steps * (double)Seconds;
        return steps;
    }

    /// <summary>Time spent paused is not owed to the game: it comes back as offline earnings, not as steps.</summary>
    public void Forget() => owed = 0d;
}
