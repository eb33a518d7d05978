namespace PizzaHeights.Sim;

/// <summary>When something was first reached: in game seconds played, and in days on the clock since the start.</summary>
public sealed record MomentFigure(int Level, double GameSeconds, double ClockDays);
