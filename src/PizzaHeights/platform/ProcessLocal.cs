namespace PizzaHeights.Platform;

/// <summary>A value that lives as long as the current game process (see <see cref="GameProcess"/>).</summary>
public sealed class ProcessLocal<T>(Func<T> create)
{
    private readonly ThreadLocal<Slot> slot = new(() => new Slot());

    public T Value
    {
        get
        {
            var current = slot.Value!;
            if (current.Epoch != GameProcess.Epoch)
            {
                current.Value = create();
                current.Epoch = GameProcess.Epoch;
            }

            return current.Value!;
        }

        set
        {
            var current = slot.Value!;
            current.Value = value;
            current.Epoch = GameProcess.Epoch;
        }
    }

    private sealed class Slot
    {
        public int Epoch { get; set; } = -1;

        public T? Value { get; set; }
    }
}
