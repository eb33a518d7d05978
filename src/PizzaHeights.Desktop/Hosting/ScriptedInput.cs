using PizzaHeights.Desktop.Launch;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// The clicks and key presses named on the command line, one a frame, handed to the mouse and the
/// keyboard as a player's own would reach them: a click is the mouse pressed and released on the
/// button's centre within one frame, so it goes through the same pointer rule as any other click and
/// a scripted run can open panels and buy floors before its picture is taken.
/// </summary>
public sealed class ScriptedInput(IReadOnlyList<ScriptedStep> steps)
{
    private int next;

    /// <summary>
    /// Hands over the next click or key, if any is left and its frame (counted from 1) has come. A path
    /// that names no button a player could click there and then (missing, hidden, off the screen, or
    /// covered) ends the run.
    /// </summary>
    public void PressDue(World world, MouseInput mouse, KeyboardInput keyboard, int frameNumber)
    {
        if (next >= steps.Count || !steps[next].IsDue(frameNumber))
        {
            return;
        }

        var step = steps[next++];
        if (step.Key is { } key)
        {
            keyboard.Press(key);
            return;
        }

        var path = step.ClickPath!;
        var target = world.Find(path) ?? throw new BadClickException($"--click {path}: there is no object at that path");
        var button = target.GetComponent<Button>() ?? throw new BadClickException($"--click {path}: that object is not a button");
        if (PointerHits.WhyNotTappable(button, out var centre) is { } problem)
        {
            throw new BadClickException($"--click {path}: {problem}");
        }

        mouse.QuickClick(centre);
    }
}
