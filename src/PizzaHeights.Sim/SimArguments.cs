/*
 * Turns the command line into a SimParseOutcome: an error, a request for the help text, or the
 * SimOptions to run with. One option table holds both the usage text and the handler of each
 * option, so the two are edited together. Parse gives the table a starting SimOptions, and
 * handlers such as Seconds, Sessions and AddBot replace it through a ref parameter with a changed
 * copy. A handler returns null when it accepts its value, or the message to show, leaving the
 * options as they were.
 */
using System.Globalization;
using PizzaHeights.Options;
using Option = PizzaHeights.Options.CommandOption<PizzaHeights.Sim.SimOptions>;

namespace PizzaHeights.Sim;

/// <summary>Reads the simulator's arguments without running anything, so every case is testable.</summary>
public static class SimArguments
{
    /// <summary>Ten years of game time: beyond it a frame counter of 60 per second is no longer exact.</summary>
    public const double MaxSeconds = 10 * 365.25 * 24 * 3600;

    /// <summary>
    /// Shared by the table's switch and the check in Parse, which finds the switch by this exact
    /// text; -h is only an alias of it.
    /// </summary>
    private const string Help = "--help";

    /// <summary>
    /// The handlers for --data-dir, --csv and --plot store their text unchecked, so a bad path gets
    /// through parsing. The bot names listed here are help text as well, and have to agree with
    /// BotNames.Parse and the message in AddBot.
    /// </summary>
    private static readonly OptionTable<SimOptions> Table = new(
        """
        Usage: PizzaHeights.Sim [options]

        Runs the game without a window at fixed steps of 1/60 s, as fast as the machine allows,
        then prints a JSON summary.

        Options:
        """,
        column: 18,
        [
            Option.Valued(
                "--seconds", "N", Seconds,
                $"game seconds to run, above 0 (default: {SimOptions.DefaultSeconds.ToString(CultureInfo.InvariantCulture)})"),
            new("--bot", AddBot, Repeatable: true, [
                new("none", ["nobody plays (default)"]),
                new("greedy", ["each game second, buy the cheapest purchase the coins pay for"]),
                new("balanced", [
                    "each game second, buy the next floor when the coins pay for it,",
                    "otherwise save up for the station that holds the chain back"]),
                new("full", [
                    "as balanced, and around it the whole loop: takes a prestige when it",
                    "opens a research line, unlocks and runs the research, spends its gems",
                    "on the best boost, collects every tip and spins the wheel, with the ads",
                    "(give --bot more than once to play each bot its own game, side by side)"]),
            ]),
            Option.Valued(
                "--sessions", "M/H", Sessions,
                "play M minutes, then close the game for H hours, again and again",
                "(e.g. 15/8); --seconds then counts the time on the clock, away included"),
            Option.Kept(
                "--data-dir", "DIR", (options, folder) => options with { DataDirectory = folder },
                "keep the game's files in DIR (default: a temporary folder, removed at the end),",
                "written when the run ends or Ctrl+C stops it; with several bots, each in DIR/BOT"),
            Option.Kept(
                "--csv", "FILE", (options, file) => options with { CsvFile = file },
                "write one row per game minute to FILE; with several bots, to FILE-BOT"),
            Option.Kept(
                "--plot", "FILE", (options, file) => options with { PlotFile = file },
                "draw coins earned per minute, floors bought and station levels over game",
                "time as a PNG picture in FILE, the bots side by side"),
            Option.Switch(Help, "show this text and exit") with { Aliases = ["-h"] },
        ]);

    public static string Usage => Table.Usage;

    /// <summary>The bots start as none named, so the first --bot replaces the default one rather than joining it.</summary>
    public static SimParseOutcome Parse(IReadOnlyList<string> args)
    {
        var parsed = Table.Parse(args, SimOptions.Default with { Bots = [] });
        // The order of the arms matters: an error wins over --help, and --help over a run. An
        // empty bot list means no --bot was given, so the default bots are put back only then.
        return parsed switch
        {
            { Error: { } error } => SimParseOutcome.Fail(error),
            _ when parsed.Has(Help) => SimParseOutcome.Help(),
            { Options.Bots.Count: 0 } => SimParseOutcome.Run(parsed.Options with { Bots = SimOptions.Default.Bots }),
            _ => SimParseOutcome.Run(parsed.Options),
        };
    }

    private static string? Seconds(string value, ref SimOptions options)
    {
        // AllowDecimalPoint alone refuses signs, exponents, spaces and thousands separators, so
        // "1e3" and "-5" fail while "90.5" passes. The range is written as a negated "inside" test
        // because NaN fails every comparison and is refused that way.
        if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
            || !(seconds > 0 && seconds <= MaxSeconds))
        {
            return $"--seconds needs a number of game seconds above 0 and at most {MaxSeconds.ToString(CultureInfo.InvariantCulture)}, not '{value}'";
        }

        options = options with { Seconds = seconds };
        return null;
    }

    private static string? Sessions(string value, ref SimOptions options)
    {
        // Null covers a wrong shape and a value out of range alike, hence one message for both:
        // "15/8" passes, "15" and "0.5/8" do not.
        if (SessionPlan.Parse(value) is not { } plan)
        {
            return $"--sessions is MINUTES/HOURS (minutes of play from 1 to a day, hours away above 0 and at most a year), not '{value}'";
        }

        options = options with { Sessions = plan };
        return null;
    }

    /// <summary>A bot named twice would play the same game twice, side by side with itself.</summary>
    private static string? AddBot(string value, ref SimOptions options)
    {
        if (BotNames.Parse(value) is not { } bot)
        {
            return $"--bot is 'none', 'greedy', 'balanced' or 'full', not '{value}'";
        }

        // Compares the parsed kind, not the text typed.
        if (options.Bots.Contains(bot))
        {
            return $"--bot {value} is given more than once";
        }

        // Builds a new list rather than adding to the old one, and keeps the bots in the order
        // they were named.
        options = options with { Bots = [.. options.Bots, bot] };
        return null;
    }
}
