namespace PizzaHeights.Desktop.Launch;

/// <summary>What the command line asked for: options to run with, the usage text, the version, or an error to report.</summary>
public sealed record ParseOutcome(LaunchOptions? Options, bool ShowHelp, string? Error, bool ShowVersion = false)
{
    public static ParseOutcome Run(LaunchOptions options) => new(options, false, null);

    public static ParseOutcome Help() => new(null, true, null);

    public static ParseOutcome Version() => new(null, false, null, ShowVersion: true);

    public static ParseOutcome Fail(string error) => new(null, false, error);
}
