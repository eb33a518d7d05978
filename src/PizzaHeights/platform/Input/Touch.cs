using System.Numerics;

namespace PizzaHeights.Platform.Input;

/// <summary>One finger on the screen; the position is in canvas pixels, origin top left.</summary>
/// <param name="BeganThisFrame">
/// An ended touch that also began within this frame: a tap quicker than a frame, which is still one press
/// and one release.
/// </param>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, bool BeganThisFrame = false)
{
    /// <summary>A press and its release inside one frame.</summary>
    public static Touch Tap(Vector2 position) => new(TouchPhase.Ended, position, BeganThisFrame: true);
}
