using PizzaHeights.Desktop.Launch;
using PizzaHeights.Platform.Timing;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>How the game's time is paced against the frames the window draws.</summary>
public abstract class FramePacing
{
    public abstract IClock Clock { get; }

    /// <summary>The seed of the game's random numbers.</summary>
    public abstract int Seed { get; }

    public static FramePacing For(LaunchOptions options) =>
        options.IsScripted ? new ScriptedPacing() : new RealTimePacing();

    /// <summary>
    /// How many fixed steps the game runs in the frame about to be drawn. <paramref name="scripted"/> is
    /// what a scripted run's next step asks for: one, none while a picture is taken, up to a game second
    /// while it waits; the wall clock's pacing pays what real time owes instead.
    /// </summary>
    public abstract int StepsThisFrame(int scripted);

    /// <summary>Called before each step, so a clock that moves with the steps is where the step expects it.</summary>
    public virtual void BeforeStep()
    {
    }

    /// <summary>
    /// The game is paused: the time that passes meanwhile is owed no steps. Where every frame is one
    /// step nothing is ever owed.
    /// </summary>
    public virtual void Forget()
    {
    }

    /// <summary>
    /// Whether the window rests (not focused, or minimised), so its frames may come less often. A scripted
    /// run's frames come as fast as the machine allows whatever the window does.
    /// </summary>
    public virtual void Rest(bool resting)
    {
    }

    /// <summary>
    /// Called once a frame is on the screen; <paramref name="pollInput"/> reads the mouse and keys anew and
    /// says whether a press of either came since the last frame.
    /// Where frames are drawn as fast as the machine allows, the next one starts at once.
    /// </summary>
    public virtual void WaitForNextFrame(Func<bool> pollInput)
    {
    }
}
