namespace PizzaHeights.Content;

/// <summary>One authored key of a curve: the time, the value there and the slope through it.</summary>
public sealed record CurveKey(float Time, float Value, float Slope);
