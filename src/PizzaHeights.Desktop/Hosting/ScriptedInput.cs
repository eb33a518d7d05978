using System.Numerics;
using PizzaHeights.Desktop.Launch;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// Plays a run's steps frame by frame, handing clicks, drags, wheel turns and key presses to the mouse
/// and the keyboard as a player's own would reach them: a click is the mouse pressed and released on the
/// button's centre within one frame, so it goes through the same pointer rule as any other click and a
/// scripted run can open panels and buy floors before its pictures are taken.
/// </summary>
public sealed class ScriptedInput(IReadOnlyList<ScriptedStep> steps)
{
    private int next;
    private int progress;

    /// <summary>Every step has been played.</summary>
    public bool IsOver => next >= steps.Count;

    /// <summary>
    /// Plays the part of the current step that falls on the frame with this number (counted from 1) and
    /// says what the frame runs. A click on a path that names no button a player could click there and
    /// then (missing, hidden, off the screen, or covered) ends the run.
    /// </summary>
    public ScriptFrame NextFrame(World world, MouseInput mouse, KeyboardInput keyboard, int frameNumber)
    {
        if (IsOver || frameNumber < ScriptedStep.FirstFrame)
        {
            return ScriptFrame.OneStep;
        }

        // No lambdas here: one capturing the parameters would be made at every call, a run without a script included.
        var (frame, done) = steps[next] switch
        {
            ClickStep click => Click(world, mouse, click, frameNumber),
            KeyStep key => Key(keyboard, key),
            WheelStep wheel => Wheel(mouse, wheel),
            DragStep drag => Drag(mouse, drag),
            WaitStep wait => Wait(wait),
            ScreenshotStep picture => (new ScriptFrame(0, picture), true),
            var unknown => throw new InvalidOperationException($"{unknown}: no frame plays this step"),
        };
        progress = done ? 0 : progress + 1;
        next += done ? 1 : 0;
        return frame;
    }

    private static (ScriptFrame, bool) Key(KeyboardInput keyboard, KeyStep key)
    {
        keyboard.Press(key.Key);
        return (ScriptFrame.OneStep, true);
    }

    private static (ScriptFrame, bool) Wheel(MouseInput mouse, WheelStep wheel)
    {
        mouse.Turn(wheel.Notches);
        return (ScriptFrame.OneStep, true);
    }

    private static (ScriptFrame, bool) Click(World world, MouseInput mouse, ClickStep click, int frameNumber)
    {
        if (!click.IsDue(frameNumber))
        {
            return (ScriptFrame.OneStep, false);
        }

        var target = world.Find(click.Path) ?? throw new BadClickException($"{click}: there is no object at that path");
        var button = target.GetComponent<Button>() ?? throw new BadClickException($"{click}: that object is not a button");
        if (PointerHits.WhyNotTappable(button, out var centre) is { } problem)
        {
            throw new BadClickException($"{click}: {problem}");
        }

        mouse.QuickClick(centre);
        return (ScriptFrame.OneStep, true);
    }

    /// <summary>A press frame, the move frames, each a step nearer the end point, and a release frame.</summary>
    private (ScriptFrame, bool) Drag(MouseInput mouse, DragStep drag)
    {
        if (progress > drag.MoveFrames)
        {
            mouse.Release(drag.To);
            return (ScriptFrame.OneStep, true);
        }

        mouse.Hold(Vector2.Lerp(drag.From, drag.To, progress / (float)drag.MoveFrames));
        return (ScriptFrame.OneStep, false);
    }

    private (ScriptFrame, bool) Wait(WaitStep wait)
    {
        var done = progress * wait.StepsPerFrame;
        var steps = Math.Min(wait.StepsPerFrame, wait.Steps - done);
        return (new ScriptFrame(steps), done + steps >= wait.Steps);
    }
}
