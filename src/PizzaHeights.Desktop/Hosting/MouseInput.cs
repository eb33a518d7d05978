using System.Numerics;
using PizzaHeights.Platform.Input;
using Raylib_cs;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// Reads the mouse into the game's input snapshot, in canvas pixels. A drawn frame may run no game step
/// or several: a press or wheel turn seen in a frame without a step waits for the next step, and the
/// extra steps of a frame get no touch, so one click is never lost nor counted twice. A press that is
/// already up again when the step comes is a tap: one press and one release in that step.
/// </summary>
public sealed class MouseInput
{
    private readonly PointerTracker tracker = new();
    private bool pressedSinceGather;
    private float wheelSinceGather;
    private (bool Down, bool Pressed, Vector2 At)? scripted;

    /// <summary>A press has come since the last step took the mouse.</summary>
    public bool HasPress => pressedSinceGather;

    /// <summary>Called after each of Raylib's polls of the devices, as it reports a press and the wheel for one poll only.</summary>
    public void Poll()
    {
        pressedSinceGather |= Raylib.IsMouseButtonPressed(MouseButton.Left);
        wheelSinceGather += Raylib.GetMouseWheelMove();
    }

    /// <summary>A turn of the wheel asked for by the command line, taken with the next step as the player's own.</summary>
    public void Turn(float notches) => wheelSinceGather += notches;

    /// <summary>
    /// A click asked for by the command line: to the game it is the mouse pressed and released at that
    /// canvas point within one frame, read at the next step exactly as such a click of the real mouse.
    /// </summary>
    public void QuickClick(Vector2 canvasPoint) => scripted = (false, true, canvasPoint);

    /// <summary>The button held down at that canvas point in the next step, as a script's drag presses and moves it.</summary>
    public void Hold(Vector2 canvasPoint) => scripted = (true, false, canvasPoint);

    /// <summary>The button let go at that canvas point in the next step, ending a script's drag.</summary>
    public void Release(Vector2 canvasPoint) => scripted = (false, false, canvasPoint);

    /// <summary>The input of a frame's first step.</summary>
    public void Gather(InputState input, Letterbox letterbox) =>
        Snapshot(input, Raylib.IsMouseButtonDown(MouseButton.Left), letterbox.ToCanvas(Raylib.GetMousePosition()), Raylib.IsCursorOnScreen());

    /// <summary>What the step sees of the mouse: the button's state and the pointer, or the script's in their place.</summary>
    public void Snapshot(InputState input, bool down, Vector2 at, bool onScreen)
    {
        if (scripted is { } script)
        {
            (down, at, onScreen) = (script.Down, script.At, true);
            pressedSinceGather = script.Pressed;
            scripted = null;
        }

        var touch = tracker.Next(down, pressedSinceGather, at);
        input.Set(touch, onScreen ? at : null, wheelSinceGather);
        pressedSinceGather = false;
        wheelSinceGather = 0f;
    }

    /// <summary>The input of a frame's later steps: the pointer still hovers, but nothing new happened.</summary>
    public static void Continue(InputState input) => input.Set(null, input.Hover);
}
