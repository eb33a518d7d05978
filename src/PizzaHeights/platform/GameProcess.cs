namespace PizzaHeights.Platform;

/// <summary>
/// The game's process-wide state (static notifications, registered single instances, the saved-game
/// data set) belongs to the game thread. Each thread that runs a game is one process: a host begins a
/// new process at start and at restart, which empties every <see cref="ProcessLocal{T}"/> at once. That
/// lets tests run many games side by side, each on its own thread, as separate processes would.
/// </summary>
public static class GameProcess
{
    [ThreadStatic]
    private static Token? current;

    /// <summary>The running process of this thread: a new one at each begin, never shared by two threads.</summary>
    internal static Token Current => current ??= new Token();

    public static void Begin() => current = new Token();

    /// <summary>Stands for one process; only its identity counts.</summary>
    internal sealed class Token;
}
