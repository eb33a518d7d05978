using System.Diagnostics;
using System.Text.Json;

namespace PizzaHeights.Sim;

public static class Program
{
    public const int BadUsage = 2;
    public const int FilesFailed = 1;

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
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: {problem.Message}");
            return FilesFailed;
        }
    }

    private static SimSummary Simulate(SimOptions options)
    {
        using var csv = options.CsvFile is null ? null : new MinuteCsv(new StreamWriter(options.CsvFile));
        var clock = Stopwatch.StartNew();
        using var simulation = new Simulation(options);
        simulation.Run(csv);
        return simulation.Summary(clock.Elapsed.TotalSeconds);
    }
}
