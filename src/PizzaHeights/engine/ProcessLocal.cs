namespace PizzaHeights.Engine;

/// <summary>A value that lives as long as the current game process (see <see cref="GameProcess"/>).</summary>
public sealed class ProcessLocal<T>(Func<T> create)
{
    private readonly int place = GameProcess.NewPlace();

    public T Value
    {
        get => Current().Value;
        set => Current().Value = value;
    }

    /// <summary>The process keeps the value in a cell of its own, so setting it, even a value type, allocates nothing.</summary>
    private Cell Current()
    {
        var process = GameProcess.Current;
        if (process[place] is Cell cell)
        {
            return cell;
        }

        var made = new Cell(create());
        process[place] = made;
        return made;
    }

    private sealed class Cell(T value)
    {
        public T Value { get; set; } = value;
    }
}
