using System.Text.Json;
using PizzaHeights.Platform.Files;

namespace PizzaHeights.Sim;

public static class Program
{
    public const int BadUsage = 2;
    public const int FilesFailed = 1;
    public const int AlreadyRunning = 3;

    public static int Main(string[] args)
    {
        var outcome = SimArguments.Parse(args);
        if (outcome.Error is { } error)
        {
            Console.Error.WriteLine($"error: {error}");
            Console.Error.WriteLine(SimArguments.Usage);
            return BadUsage;
        }

        if (outcome.Options is not { } options)
        {
            Console.Out.WriteLine(SimArguments.Usage);
            return 0;
        }

        try
        {
            using var interruption = new Interruption();
            Console.Out.WriteLine(Report(Simulate(options, interruption.Token)));
            return interruption.Happened ? Interrupted(options) : 0;
        }
        catch (DataFolderInUseException inUse)
        {
            // The same answer the desktop game gives: the folder's saved game belongs to the copy running on it.
            Console.Error.WriteLine($"error: {inUse.Message}");
            return AlreadyRunning;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine($"error: {problem.Message}");
            return FilesFailed;
        }
    }

    private static IReadOnlyList<BotRun> Simulate(SimOptions options, CancellationToken stop)
    {
        using var plot = options.PlotFile is null ? null : new PlotFile(options.PlotFile);
        var runs = BotRuns.Play(options, stop);
        plot?.Write(PacePlot.Png(runs, options.Seconds));
        return runs;
    }

    /// <summary>The summary above is of the game seconds played; the exit code says the run did not reach its length.</summary>
    private static int Interrupted(SimOptions options)
    {
        var kept = options.DataDirectory is { } folder ? $"; the games are saved in {folder}" : "";
        Console.Error.WriteLine($"interrupted{kept}");
        return Interruption.ExitCode;
    }

    /// <summary>One bot's summary on its own, as a single game prints it; several bots' as a list in the order given.</summary>
    private static string Report(IReadOnlyList<BotRun> runs) => runs.Count == 1
        ? JsonSerializer.Serialize(runs[0].Summary, SimJson.Default.SimSummary)
        : JsonSerializer.Serialize(runs.Select(run => run.Summary).ToArray(), SimJson.Default.SimSummaryArray);
}
