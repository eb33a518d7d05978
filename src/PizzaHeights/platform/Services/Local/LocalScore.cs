/*
 * Pairs a leaderboard's best score with its posting time as text.
 */
namespace PizzaHeights.Platform.Services.Local;

public sealed record LocalScore(long Score, string Posted);
