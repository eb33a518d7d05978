/*
 * Holds one leaderboard entry of LocalScores as JSON.
 */
namespace PizzaHeights.Desktop.StandIns;

/// <summary>
/// Reading fails if either key is missing or Posted is null.
/// </summary>
public sealed record LocalScore(long Score, string Posted);
