namespace PizzaHeights.Sim;

/// <summary>One game minute of a run as the plot draws it; the floor levels start with floor 1.</summary>
public sealed record PaceSample(long Minute, double CoinsThisMinute, int Floors, IReadOnlyList<int> FloorLevels, int ElevatorLevel, int SalesLevel);
