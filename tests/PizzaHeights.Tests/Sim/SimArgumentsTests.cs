/*
 * Checks how SimArguments.Parse turns a command line into options, a request for help or an error,
 * and that the usage text names the options. Each row of Cases pairs arguments with one expected
 * line. Describe flattens the parsed outcome into such a line, so one theory covers the three
 * kinds of outcome.
 */
using PizzaHeights.Sim;

namespace PizzaHeights.Tests.Sim;

public class SimArgumentsTests
{
    /// <summary>Arguments, then the expected seconds, bots, data directory, CSV file and plot file; or "help"; or the start of the error.</summary>
    public static TheoryData<string[], string> Cases => new()
    {
        { [], "run 3600 None - - -" },
        { ["--seconds", "7200", "--bot", "greedy"], "run 7200 Greedy - - -" },
        { ["--bot", "balanced"], "run 3600 Balanced - - -" },
        { ["--bot", "none", "--data-dir", "/tmp/d", "--csv", "m.csv"], "run 3600 None /tmp/d m.csv -" },
        { ["--seconds", "0.5"], "run 0.5 None - - -" },
        { ["--bot", "greedy", "--bot", "balanced", "--plot", "docs/pace.png"], "run 3600 Greedy+Balanced - - docs/pace.png" },
        { ["--bot", "balanced", "--seconds", "60", "--bot", "none", "--bot", "greedy"], "run 60 Balanced+None+Greedy - - -" },
        { ["--bot", "greedy", "--bot", "greedy"], "error --bot greedy is given more than once" },
        { ["--bot", "greedy", "--bot", "smart"], "error --bot is 'none', 'greedy', 'balanced' or 'full', not 'smart'" },
        { ["--plot"], "error --plot needs a value" },
        { ["--plot", "a.png", "--plot", "b.png"], "error --plot is given more than once" },
        { ["--help"], "help" },
        { ["--seconds", "10", "-h"], "help" },
        { ["--seconds", "0"], "error --seconds needs a number of game seconds above 0" },
        { ["--seconds", "-5"], "error --seconds needs a number of game seconds above 0" },
        { ["--seconds", "1e3"], "error --seconds needs a number of game seconds above 0" },
        { ["--seconds", "NaN"], "error --seconds needs a number of game seconds above 0" },
        { ["--seconds", "Infinity"], "error --seconds needs a number of game seconds above 0" },
        { ["--seconds", "1,5"], "error --seconds needs a number of game seconds above 0" },
        { ["--seconds", "999999999999"], "error --seconds needs a number of game seconds above 0" },
        { ["--seconds"], "error --seconds needs a value" },
        { ["--seconds", "--bot", "greedy"], "error --seconds needs a value" },
        { ["--data-dir", ""], "error --data-dir needs a value" },
        { ["--bot", "smart"], "error --bot is 'none', 'greedy', 'balanced' or 'full', not 'smart'" },
        { ["--bot", "Greedy"], "error --bot is 'none', 'greedy', 'balanced' or 'full', not 'Greedy'" },
        { ["--csv", "a.csv", "--csv", "b.csv"], "error --csv is given more than once" },
        { ["--bot", "full", "--sessions", "15/8", "--seconds", "2592000"], "run 2592000 Full - - - 15/8" },
        { ["--sessions", "2.5/0.5"], "run 3600 None - - - 2.5/0.5" },
        { ["--sessions", "15"], "error --sessions is MINUTES/HOURS" },
        { ["--sessions", "15/0"], "error --sessions is MINUTES/HOURS" },
        { ["--sessions", "0.5/8"], "error --sessions is MINUTES/HOURS" },
        { ["--sessions", "15/8/2"], "error --sessions is MINUTES/HOURS" },
        { ["--sessions", "-15/8"], "error --sessions is MINUTES/HOURS" },
        { ["--sessions", "15/8", "--sessions", "15/8"], "error --sessions is given more than once" },
        { ["--frames", "10"], "error unknown option '--frames'" },
        { ["3600"], "error unknown option '3600'" },
        { ["--help", "--fast"], "error unknown option '--fast'" },
    };

    /// <summary>
    /// A row passes when its text begins the described outcome, so an error row may stop before the
    /// part it does not pin down: "error --sessions is MINUTES/HOURS" holds whatever the message
    /// says next.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Arguments_become_options_help_or_an_error(string[] args, string expected)
    {
        var outcome = SimArguments.Parse(args);

        // The ordinal comparison is exact in case and punctuation and does not depend on the
        // machine's culture.
        Assert.StartsWith(expected, Describe(outcome), StringComparison.Ordinal);
    }

    /// <summary>
    /// Looks for each option together with its placeholder or value, so renaming N in "--seconds N"
    /// fails here as well as dropping the option.
    /// </summary>
    [Fact]
    public void The_usage_names_every_option()
    {
        Assert.All(
            ["--seconds N", "--bot none", "--bot greedy", "--bot balanced", "--bot full", "--sessions M/H", "--data-dir DIR", "--csv FILE", "--plot FILE", "--help"],
            part => Assert.Contains(part, SimArguments.Usage));
    }

    /// <summary>
    /// The arms are tried in order, so an outcome with an error is described by it even if it also
    /// asks for help. A missing directory or file becomes "-", which keeps the others in their
    /// places: two bots and a plot give "run 3600 Greedy+Balanced - - docs/pace.png". A session
    /// plan adds a sixth field only when there is one, as in "- - - 15/8". The invariant culture
    /// writes half a second as 0.5 on a machine that uses a decimal comma too.
    /// </summary>
    private static string Describe(SimParseOutcome outcome) => outcome switch
    {
        { Error: { } error } => $"error {error}",
        { ShowHelp: true } => "help",
        { Options: { } options } => string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"run {options.Seconds} {string.Join('+', options.Bots)} {options.DataDirectory ?? "-"} {options.CsvFile ?? "-"} {options.PlotFile ?? "-"}{(options.Sessions is { } plan ? $" {plan}" : "")}"),
        _ => "nothing",
    };
}
