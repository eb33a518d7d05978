using PizzaHeights.Desktop.Launch;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// The buttons named with --click, pressed one a frame as a player's click would press them, so a
/// scripted run can open panels and buy floors before its picture is taken.
/// </summary>
public sealed class ScriptedClicks(IReadOnlyList<string> paths)
{
    private int next;

    /// <summary>
    /// Clicks the next button if its frame has come (frames counted from 1); a path that names no button
    /// a player could click ends the run.
    /// </summary>
    public void ClickDue(World world, int frameNumber)
    {
        if (next >= paths.Count || !ScriptedClick.TryParse(paths[next], out var click) || !click.IsDue(frameNumber))
        {
            return;
        }

        next++;
        var path = click.Path;
        var target = world.Find(path) ?? throw new BadClickException($"--click {path}: there is no object at that path");
        var button = target.GetComponent<Button>() ?? throw new BadClickException($"--click {path}: that object is not a button");
        if (!button.Click())
        {
            throw new BadClickException($"--click {path}: that button is hidden or cannot act now");
        }
    }
}
