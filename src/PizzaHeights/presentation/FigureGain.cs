namespace PizzaHeights.Presentation;

/// <summary>A figure of a station as it stands and as the levels a purchase would buy leave it.</summary>
public readonly record struct FigureGain(double Now, double Next);
