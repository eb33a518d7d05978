namespace PizzaHeights.Engine;

/// <summary>
/// The game's process-wide state (static notifications, registered single instances, the saved-game
/// data set) belongs to the game thread. Each thread that runs a game is one process: a host begins a
/// new process at start and at restart, which empties every <see cref="ProcessLocal{T}"/> at once. That
/// lets tests run many games side by side, each on its own thread, as separate processes would.
/// </summary>
public static class GameProcess
{
    private static int places;

    [ThreadStatic]
    private static Token? current;

    /// <summary>The running process of this thread: a new one at each begin, never shared by two threads.</summary>
    internal static Token Current => current ??= new Token();

    /// <summary>A new process on this thread; the token lets another thread carry it on (see <see cref="Continue"/>).</summary>
    public static Token Begin() => current = new Token();

    /// <summary>
    /// This thread carries on the process another began (a world built on a worker while the window opened,
    /// then handed to the thread that owns the window); the thread that began it ends it there first.
    /// </summary>
    public static void Continue(Token process) => current = process;

    /// <summary>
    /// Ends <paramref name="process"/> if it is still this thread's, so what the thread runs next (another
    /// game, a read of the content outside any game) finds none of its values: not its content copies,
    /// not its saved game.
    /// </summary>
    public static void End(Token process)
    {
        if (current == process)
        {
            current = null;
        }
    }

    /// <summary>A place of its own in every process, for one <see cref="ProcessLocal{T}"/>.</summary>
    internal static int NewPlace() => Interlocked.Increment(ref places) - 1;

    /// <summary>
    /// One process and its values, a place for each process-local value; a new process starts with all of
    /// them empty, so its values are made afresh when first read.
    /// </summary>
    public sealed class Token
    {
        private object?[] values = new object?[16];

        internal Token()
        {
        }

        internal object? this[int place]
        {
            get => place < values.Length ? values[place] : null;
            set
            {
                if (place >= values.Length)
                {
                    Array.Resize(ref values, Math.Max(place + 1, values.Length * 2));
                }

                values[place] = value;
            }
        }
    }
}
