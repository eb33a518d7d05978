using System.Reflection;

namespace PizzaHeights.Platform;

/// <summary>The version the build stamped on the game, as the settings panel and the desktop's --version show it.</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? throw new InvalidOperationException("The game's assembly carries no version.");
}
