using System.Numerics;
using PizzaHeights.Platform.Input;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// Turns the left mouse button's changes, kept in the order they came, into the first touch, one change
/// a step, as a finger would report it: however many arrive between two steps, none is lost. A press
/// whose release at the same point waits right behind it is a tap, one press and one release in one step.
/// </summary>
public sealed class PointerTracker
{
    private readonly Queue<ButtonChange> waiting = new();
    private bool held;
    private Vector2 last;

    /// <summary>Changes that no step has taken yet.</summary>
    public bool HasWaiting => waiting.Count > 0;

    public void Add(ButtonChange change) => waiting.Enqueue(change);

    /// <summary>The touch of the next step; <paramref name="pointer"/> is where the mouse is now, for a button held with nothing new.</summary>
    public Touch? Next(Vector2 pointer)
    {
        while (waiting.TryDequeue(out var change))
        {
            if (change.Down)
            {
                return held ? Hold(change.At) : Begin(change.At);
            }

            if (held)
            {
                held = false;
                return new Touch(TouchPhase.Ended, change.At);
            }

            // A release without its press: the button went down before the window could see it.
        }

        return held ? Hold(pointer) : null;
    }

    private Touch Begin(Vector2 at)
    {
        if (waiting.TryPeek(out var next) && !next.Down && next.At == at)
        {
            waiting.Dequeue();
            return Touch.Tap(at);
        }

        held = true;
        last = at;
        return new Touch(TouchPhase.Began, at);
    }

    private Touch Hold(Vector2 at)
    {
        var phase = at == last ? TouchPhase.Stationary : TouchPhase.Moved;
        last = at;
        return new Touch(phase, at);
    }
}
