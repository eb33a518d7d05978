using System.Diagnostics;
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
            Console.Out.WriteLine(JsonSerializer.Serialize(Simulate(options), SimJson.Default.SimSummary));
            return 0;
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

    private static SimSummary Simulate(SimOptions options)
    {
        var clock = Stopwatch.StartNew();

        // The game takes its folder's lock first: a copy that is refused must not have touched the CSV file.
        using var simulation = new Simulation(options);
        using var csv = options.CsvFile is null ? null : new MinuteCsv(new StreamWriter(options.CsvFile));
        simulation.Run(csv);
        return simulation.Summary(clock.Elapsed.TotalSeconds);
    }
}
