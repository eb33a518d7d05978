namespace PizzaHeights.Sim;

/// <summary>What one bot's game ended with: its summary and, for the plot, its minutes.</summary>
public sealed record BotRun(SimSummary Summary, IReadOnlyList<PaceSample> Pace);
