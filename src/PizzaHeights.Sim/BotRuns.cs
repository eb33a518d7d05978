using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace PizzaHeights.Sim;

/// <summary>
/// Every bot's game at once, each on a thread of its own. A game's process-wide state belongs to the
/// thread it runs on, so the games never meet, as if each were its own process.
/// </summary>
public static class BotRuns
{
    /// <summary>Plays every bot's game to its end, or until <paramref name="stop"/> is asked for.</summary>
    public static IReadOnlyList<BotRun> Play(SimOptions options, CancellationToken stop = default)
    {
        var runs = new BotRun?[options.Bots.Count];
        var failures = new Exception?[options.Bots.Count];
        var threads = options.Bots.Select((bot, i) => new Thread(() =>
        {
            try
            {
                runs[i] = PlayOne(options, bot, stop);
            }
            catch (Exception failure)
            {
                failures[i] = failure;
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        if (failures.FirstOrDefault(failure => failure is not null) is { } first)
        {
            ExceptionDispatchInfo.Throw(first);
        }

        return runs.Select(run => run!).ToArray();
    }

    private static BotRun PlayOne(SimOptions options, BotKind bot, CancellationToken stop)
    {
        var clock = Stopwatch.StartNew();

        // The game takes its folder's lock first: a copy that is refused must not have touched the CSV file.
        using var simulation = new Simulation(options.RunFor(bot));
        using var csv = options.CsvFor(bot) is { } file ? new MinuteCsv(new StreamWriter(file)) : null;
        var pace = new PaceLog();
        simulation.Run(csv is null ? [pace] : [csv, pace], stop);
        return new BotRun(simulation.Summary(clock.Elapsed.TotalSeconds), pace.Samples);
    }
}
