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
    private static int epoch;

    [ThreadStatic]
    private static int lastEpoch;

    internal static int Epoch => epoch;

    public static void Begin()
    {
        // Epochs only grow per thread, so a value left by an earlier game on this thread never matches.
        lastEpoch++;
        epoch = lastEpoch;
    }
}
