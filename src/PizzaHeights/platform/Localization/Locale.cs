namespace PizzaHeights.Platform.Localization;

/// <summary>A language the game speaks: its code ("en", "tr") and its name as its own speakers write it.</summary>
public sealed record Locale(string Code, string Name);
