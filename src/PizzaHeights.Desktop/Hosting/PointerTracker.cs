using System.Numerics;
using PizzaHeights.Platform.Input;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>Turns the left mouse button into the first touch, frame by frame, as a finger would report it.</summary>
public sealed class PointerTracker
{
    private bool held;
    private bool releaseNext;
    private Vector2 last;

    /// <param name="down">The button is down now.</param>
    /// <param name="pressedThisFrame">It went down since the last frame (it may already be up again after a quick click).</param>
    /// <param name="at">The pointer in canvas pixels.</param>
    public Touch? Next(bool down, bool pressedThisFrame, Vector2 at)
    {
        if (!held)
        {
            if (!down && !pressedThisFrame)
            {
                return null;
            }

            held = true;
            releaseNext = !down;
            last = at;
            return new Touch(TouchPhase.Began, at);
        }

        if (releaseNext || !down || pressedThisFrame)
        {
            held = false;
            return new Touch(TouchPhase.Ended, at);
        }

        var phase = at == last ? TouchPhase.Stationary : TouchPhase.Moved;
        last = at;
        return new Touch(phase, at);
    }
}
