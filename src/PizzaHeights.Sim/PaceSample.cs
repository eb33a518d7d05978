namespace PizzaHeights.Sim;

/// <summary>One game minute of a run as the plot draws it; the floor levels start with floor 1.</summary>
public sealed record PaceSample(long Minute, double CoinsThisMinute, int Floors, IReadOnlyList<int> FloorLevels, int ElevatorLevel, int SalesLevel)
{
    /// <summary>Days on the clock at that minute: for a session player the time away is in them.</summary>
    public double ClockDays { get; init; }

    public int PrestigeLevel { get; init; } = 1;

    public int ResearchLevels { get; init; }
}
