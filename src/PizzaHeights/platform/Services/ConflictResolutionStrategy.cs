namespace PizzaHeights.Platform.Services;

/// <summary>Which version of a cloud saved game wins when two devices wrote it.</summary>
public enum ConflictResolutionStrategy
{
    UseLongestPlaytime,
    UseMostRecentlySaved,
}
