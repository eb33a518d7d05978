namespace PizzaHeights.Platform.Services;

/// <summary>An opened cloud saved game: its name, the description of its last commit and when that was (null: never written).</summary>
public sealed record SavedGameHandle(string Name, string Description, DateTime? LastModified);
