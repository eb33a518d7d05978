namespace PizzaHeights.Platform.Services;

/// <summary>What a commit changes of a cloud saved game besides its content.</summary>
public sealed record SavedGameMetadataUpdate(string Description);
