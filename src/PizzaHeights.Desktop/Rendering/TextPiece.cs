using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>A run of one look, measured for type of one pixel (so it scales to any size by multiplying).</summary>
public readonly record struct TextPiece(string Text, Colour? Colour, float SizeScale, float UnitWidth);
