namespace PizzaHeights.Desktop.Rendering;

/// <summary>One line of a label, measured for type of one pixel.</summary>
public sealed record TextLine(IReadOnlyList<TextPiece> Pieces, float UnitWidth, float UnitHeight);
