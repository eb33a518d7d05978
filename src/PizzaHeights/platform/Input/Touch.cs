using System.Numerics;

namespace PizzaHeights.Platform.Input;

/// <summary>One finger on the screen; the position is in canvas pixels, origin top left.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position);
