namespace PizzaHeights.Desktop.StandIns;

/// <summary>A cloud saved game as a file: the description and the date of its last commit, and its content as text.</summary>
public sealed record LocalSlot(string Description, string Modified, string Content);
