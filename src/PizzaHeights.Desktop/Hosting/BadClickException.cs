namespace PizzaHeights.Desktop.Hosting;

/// <summary>A --click that names no button a player could click: a mistake in the script, not in the game.</summary>
public sealed class BadClickException(string message) : Exception(message);
