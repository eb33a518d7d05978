namespace PizzaHeights.Sim;

/// <summary>
/// Ctrl+C while the games run: the first press stops them after the frame under way, so each quits as a
/// player would and its folder is written before the process ends; a second press ends the process at
/// once, as usual (each file is replaced whole, so even that leaves none torn).
/// </summary>
public sealed class Interruption : IDisposable
{
    public const int ExitCode = 130;

    private readonly CancellationTokenSource stop = new();

    public Interruption() => Console.CancelKeyPress += OnCancelKeyPress;

    public CancellationToken Token => stop.Token;

    public bool Happened => stop.IsCancellationRequested;

    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancelKeyPress;
        stop.Dispose();
    }

    private void OnCancelKeyPress(object? sender, ConsoleCancelEventArgs press)
    {
        if (stop.IsCancellationRequested)
        {
            return;
        }

        press.Cancel = true;
        stop.Cancel();
    }
}
