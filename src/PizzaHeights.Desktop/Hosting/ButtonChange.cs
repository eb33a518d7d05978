using System.Numerics;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>The left mouse button went down (or, for a script's drag, is still down) or up at that canvas point.</summary>
public readonly record struct ButtonChange(bool Down, Vector2 At);
