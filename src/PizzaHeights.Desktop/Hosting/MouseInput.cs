using System.Numerics;
using PizzaHeights.Desktop.Windowing;
using PizzaHeights.Platform.Input;
using PizzaHeights.Platform.Logging;
using Raylib_cs;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// Reads the mouse into the game's input snapshot, in canvas pixels. The button's presses and releases
/// are kept in the order they came and handed out one a step (see <see cref="PointerTracker"/>), so a
/// frame with no step, or a batch with many clicks, loses none; the wheel's turns are summed for the
/// frame's first step. The extra steps of a frame get a touch only while changes wait.
/// </summary>
public sealed class MouseInput
{
    private readonly PointerTracker tracker = new();
    private float wheelSinceGather;
    private bool fromCallbacks;

    /// <summary>Changes that no step has taken yet.</summary>
    public bool HasWaiting => tracker.HasWaiting;

    /// <summary>
    /// Takes the button's changes as they arrive, once the window is open: from GLFW on Linux, from the
    /// window's messages on Windows. Where they cannot be had (macOS), each poll compares the button with
    /// the last poll instead, which misses a press and its release that arrive in one batch; the log says
    /// so once.
    /// </summary>
    public void Listen(ILog log)
    {
        var problem = OperatingSystem.IsWindows() ? Win32MouseButtons.Listen(Change) : GlfwMouseButtons.Listen(Change);
        if (problem is not null)
        {
            log.Write($"Input: a click quicker than a frame may be lost, as the mouse's button is read once a poll: {problem}.");
            return;
        }

        fromCallbacks = true;
    }

    /// <summary>Called after each of Raylib's polls of the devices, as it reports the wheel for one poll only.</summary>
    public void Poll()
    {
        if (!fromCallbacks)
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                Change(true);
            }
            else if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            {
                Change(false);
            }
        }

        wheelSinceGather += Raylib.GetMouseWheelMove();
    }

    /// <summary>A turn of the wheel asked for by the command line, taken with the next step as the player's own.</summary>
    public void Turn(float notches) => wheelSinceGather += notches;

    /// <summary>
    /// A click asked for by the command line: to the game it is the mouse pressed and released at that
    /// canvas point at once, read at the next step exactly as such a click of the real mouse.
    /// </summary>
    public void QuickClick(Vector2 canvasPoint)
    {
        tracker.Add(new ButtonChange(true, canvasPoint));
        tracker.Add(new ButtonChange(false, canvasPoint));
    }

    /// <summary>The button held down at that canvas point in the next step, as a script's drag presses and moves it.</summary>
    public void Hold(Vector2 canvasPoint) => tracker.Add(new ButtonChange(true, canvasPoint));

    /// <summary>The button let go at that canvas point in the next step, ending a script's drag.</summary>
    public void Release(Vector2 canvasPoint) => tracker.Add(new ButtonChange(false, canvasPoint));

    /// <summary>The input of one step of the frame; only the first takes the wheel.</summary>
    public void Gather(InputState input, Letterbox letterbox, bool firstStep) =>
        Snapshot(input, letterbox.ToCanvas(Raylib.GetMousePosition()), Raylib.IsCursorOnScreen(), firstStep);

    /// <summary>What the step sees of the mouse: the next change that waits, or the button held where the pointer is now.</summary>
    public void Snapshot(InputState input, Vector2 pointer, bool onScreen, bool firstStep)
    {
        if (!firstStep && !tracker.HasWaiting)
        {
            input.Set(null, input.Hover);
            return;
        }

        var touch = tracker.Next(pointer);
        input.Set(touch, touch?.Position ?? (onScreen ? pointer : null), firstStep ? wheelSinceGather : 0f);
        if (firstStep)
        {
            wheelSinceGather = 0f;
        }
    }

    /// <summary>A press or release of the real button, where the pointer is as it comes.</summary>
    private void Change(bool down) =>
        tracker.Add(new ButtonChange(down, GameWindow.CurrentFit().ToCanvas(Raylib.GetMousePosition())));
}
