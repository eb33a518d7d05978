namespace PizzaHeights.Sim;

/// <summary>One bot's game: how long in game time, who plays, where its files go.</summary>
/// <param name="DataDirectory">The game's files; a fresh temporary folder, removed at the end, when null.</param>
/// <param name="Sessions">How the player comes and goes; null plays without a break.</param>
public sealed record RunOptions(double Seconds, BotKind Bot, string? DataDirectory, SessionPlan? Sessions = null);
