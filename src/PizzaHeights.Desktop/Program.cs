using PizzaHeights.Desktop.Hosting;
using PizzaHeights.Desktop.Launch;

namespace PizzaHeights.Desktop;

public static class Program
{
    public const int BadUsage = 2;

    public static int Main(string[] args)
    {
        var defaultDataDirectory = DataDirectories.Default();
        var outcome = CommandLine.Parse(args, defaultDataDirectory);
        if (outcome.Error is { } error)
        {
            Console.Error.WriteLine($"error: {error}");
            Console.Error.WriteLine(CommandLine.Usage(defaultDataDirectory));
            return BadUsage;
        }

        if (outcome.Options is not { } options)
        {
            Console.Out.WriteLine(CommandLine.Usage(defaultDataDirectory));
            return 0;
        }

        new DesktopHost(options).Run();
        return 0;
    }
}
