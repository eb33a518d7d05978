namespace PizzaHeights.Sim;

/// <summary>What the command line asked for: options to run with, the usage text, or an error to report.</summary>
public sealed record SimParseOutcome(SimOptions? Options, bool ShowHelp, string? Error)
{
    public static SimParseOutcome Run(SimOptions options) => new(options, false, null);

    public static SimParseOutcome Help() => new(null, true, null);

    public static SimParseOutcome Fail(string error) => new(null, false, error);
}
