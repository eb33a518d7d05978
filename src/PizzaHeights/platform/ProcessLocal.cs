namespace PizzaHeights.Platform;

/// <summary>A value that lives as long as the current game process (see <see cref="GameProcess"/>).</summary>
public sealed class ProcessLocal<T>(Func<T> create)
{
    private readonly ThreadLocal<Slot> slots = new(() => new Slot());

    // The slot read last, tried before the thread's own: the game reads these on every frame, mostly from
    // one thread, and a thread-local lookup each time cost more than the work it served. The slot names
    // its process, so a game on another thread never takes this one's value.
    private Slot? lastRead;

    public T Value
    {
        get => Current().Value!;
        set => Current().Value = value;
    }

    private Slot Current()
    {
        var process = GameProcess.Current;
        var last = lastRead;
        if (last is not null && ReferenceEquals(last.Process, process))
        {
            return last;
        }

        var slot = slots.Value!;
        if (!ReferenceEquals(slot.Process, process))
        {
            slot.Value = create();
            slot.Process = process;
        }

        lastRead = slot;
        return slot;
    }

    private sealed class Slot
    {
        public GameProcess.Token? Process { get; set; }

        public T? Value { get; set; }
    }
}
