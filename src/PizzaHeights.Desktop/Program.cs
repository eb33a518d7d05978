using PizzaHeights.Desktop.Hosting;
using PizzaHeights.Desktop.Launch;
using PizzaHeights.Platform.Files;

namespace PizzaHeights.Desktop;

public static class Program
{
    public const int BadUsage = 2;

    public static int Main(string[] args)
    {
        var outcome = CommandLine.Parse(args);
        if (outcome.Error is { } error)
        {
            Console.Error.WriteLine($"error: {error}");
            Console.Error.WriteLine(CommandLine.Usage(UsualFolder()));
            return BadUsage;
        }

        if (outcome.Options is not { } options)
        {
            Console.Out.WriteLine(CommandLine.Usage(UsualFolder()));
            return 0;
        }

        string dataDirectory;
        try
        {
            dataDirectory = DataDirectories.Resolve(options.DataDirectory);
        }
        catch (InvalidOperationException noHome)
        {
            Console.Error.WriteLine($"error: {noHome.Message}");
            return BadUsage;
        }

        try
        {
            new DesktopHost(options, dataDirectory).Run();
        }
        catch (BadClickException badClick)
        {
            Console.Error.WriteLine($"error: {badClick.Message}");
            return BadUsage;
        }

        return 0;
    }

    /// <summary>The usage still prints on a machine with no home folder, where only --data-dir can help.</summary>
    private static string UsualFolder()
    {
        try
        {
            return DataDirectories.Default();
        }
        catch (InvalidOperationException)
        {
            return "none on this machine: give --data-dir";
        }
    }
}
