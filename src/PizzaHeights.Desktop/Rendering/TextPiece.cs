
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>A run of one look, measured for type of one pixel (so it scales to any size by multiplying).</summary>
/// <param name="Letters">The run's letters decoded once, as the font wants them on every frame.</param>
public readonly record struct TextPiece(string Text, Colour? Colour, float SizeScale, float UnitWidth, int[] Letters);
