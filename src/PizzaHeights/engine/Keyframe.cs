namespace PizzaHeights.Engine;

/// <summary>One key of an <see cref="AnimationCurve"/>: where it is, its value there and the slope through it.</summary>
public readonly record struct Keyframe(float Time, float Value, float Slope);
