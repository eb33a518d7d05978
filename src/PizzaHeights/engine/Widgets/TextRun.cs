namespace PizzaHeights.Engine.Widgets;

/// <summary>A stretch of label text with one look; a null colour keeps the label's own colour.</summary>
public readonly record struct TextRun(string Text, Colour? Colour, float SizeScale, bool EndsLine);
