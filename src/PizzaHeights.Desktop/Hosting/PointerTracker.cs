using System.Numerics;
using PizzaHeights.Platform.Input;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>Turns the left mouse button into the first touch, frame by frame, as a finger would report it.</summary>
public sealed class PointerTracker
{
    private bool held;
    private Vector2 last;

    /// <param name="down">The button is down now.</param>
    /// <param name="pressedThisFrame">It went down since the last frame (it may already be up again after a quick click).</param>
    /// <param name="at">The pointer in canvas pixels.</param>
    public Touch? Next(bool down, bool pressedThisFrame, Vector2 at)
    {
        if (!held)
        {
            return down ? Begin(at) : pressedThisFrame ? Touch.Tap(at) : null;
        }

        // Pressed again while held: it went up in between, so the old touch ends; a new one begins next frame.
        if (!down || pressedThisFrame)
        {
            held = false;
            return new Touch(TouchPhase.Ended, at);
        }

        var phase = at == last ? TouchPhase.Stationary : TouchPhase.Moved;
        last = at;
        return new Touch(phase, at);
    }

    private Touch Begin(Vector2 at)
    {
        held = true;
        last = at;
        return new Touch(TouchPhase.Began, at);
    }
}
