namespace PizzaHeights.Sim;

/// <summary>
/// One run between prestiges: when it began and how long it lasted in game seconds, the top floor it
/// reached, what its prestige gave (none for a run still going at the end), and how long it took to reach
/// the top floor of the run before it.
/// </summary>
public sealed record RunFigure(
    int Number,
    double StartSecond,
    double LengthSeconds,
    int TopFloor,
    bool Ended,
    int ExperienceGained,
    int LevelsGained,
    double? SecondsToPreviousTopFloor);
