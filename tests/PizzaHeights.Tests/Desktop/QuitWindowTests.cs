using System.Collections.Concurrent;
using System.Globalization;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// The real window quits on the first request, with its quit save: the window manager's close at any
/// moment of a start (while it loads, or plays in real time), or a signal from the system or the terminal.
/// Each start has a display of its own, so no other test's window is in the way.
/// </summary>
public sealed class QuitWindowTests : IDisposable
{
    private const int Starts = 20;

    /// <summary>Only guards against a request that was ignored: a heard one quits within a second or two.</summary>
    private static readonly TimeSpan QuitLimit = TimeSpan.FromSeconds(30);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pizza-heights-quit-");

    public void Dispose() => folder.Delete(recursive: true);

    [XdotoolFact]
    public void Each_of_twenty_starts_quits_on_its_one_close_request_with_its_quit_save()
    {
        var random = new Random(Starts);
        var delays = Enumerable.Range(0, Starts).Select(_ => TimeSpan.FromMilliseconds(random.Next(0, 1500))).ToArray();
        var failures = new ConcurrentBag<string>();

        Parallel.For(0, Starts, new ParallelOptions { MaxDegreeOfParallelism = 4 }, start =>
        {
            if (CloseOnce(start, delays[start]) is { } failure)
            {
                failures.Add(failure);
            }
        });

        Assert.True(failures.IsEmpty, string.Join('\n', failures.Order(StringComparer.Ordinal)));
    }

    [XdotoolTheory]
    [InlineData(15)]
    [InlineData(2)]
    public void A_signal_quits_as_the_window_s_close_does(int signal)
    {
        var data = Path.Combine(folder.FullName, "data");
        using var display = new VirtualDisplay();
        using var game = DesktopRun.LaunchInTheForeground(display.Environment, "--data-dir", data);
        Xdotool.WindowOf(display, game.Id);

        game.Signal(signal);

        var run = game.WaitForExit(QuitLimit);
        Assert.True(run is not null, $"the game still ran {QuitLimit} after signal {signal}");
        Assert.True(run.ExitCode == 128 + signal, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Null(QuitSave.Missing(data));
    }

    /// <summary>One start closed once, <paramref name="delay"/> after its window showed; what went wrong, or null.</summary>
    private string? CloseOnce(int start, TimeSpan delay)
    {
        var data = Path.Combine(folder.FullName, start.ToString(CultureInfo.InvariantCulture));
        var when = $"start {start}, closed {delay.TotalMilliseconds} ms after its window showed";
        using var display = new VirtualDisplay();
        using var game = DesktopRun.Launch(display.Environment, "--data-dir", data);
        var window = Xdotool.WindowOf(display, game.Id);
        Thread.Sleep(delay);

        XDisplay.AskToClose(display, window);

        var run = game.WaitForExit(QuitLimit);
        if (run is null)
        {
            return $"{when}: still running {QuitLimit.TotalSeconds} s later";
        }

        return run.ExitCode != 0 ? $"{when}: exit code {run.ExitCode}\n{run.Errors}"
            : QuitSave.Missing(data) is { } missing ? $"{when}: {missing}"
            : null;
    }
}
