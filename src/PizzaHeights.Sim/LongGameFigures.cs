namespace PizzaHeights.Sim;

/// <summary>
/// The long game of a run: its runs between prestiges, when each prestige level and the last research
/// level came, the longest stretches in which the wallet paid for nothing on sale, and what the comings
/// and goings of a session player found.
/// </summary>
public sealed record LongGameFigures(
    IReadOnlyList<RunFigure> Runs,
    IReadOnlyList<MomentFigure> PrestigeLevels,
    IReadOnlyList<MomentFigure> ResearchLevels,
    MomentFigure? LastResearchLevel,
    double LongestWithNothingToBuySeconds,
    double LongestWithNothingToBuyInFirstDaySeconds,
    int Tips,
    int Spins,
    int BoostsUsed,
    int Returns,
    int ReturnsWithNothingToBuy);
