namespace PizzaHeights.Persistence;

/// <summary>What a text held: the record and when it was copied, or, when it holds none, why not.</summary>
public sealed record SavedGameTextReading(PlayerData? Record, DateTime CopiedAt, SavedGameTextProblem Problem)
{
    public static SavedGameTextReading Failed(SavedGameTextProblem problem) => new(null, default, problem);
}
