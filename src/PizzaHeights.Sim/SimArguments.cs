using System.Globalization;

namespace PizzaHeights.Sim;

/// <summary>Reads the simulator's arguments without running anything, so every case is testable.</summary>
public static class SimArguments
{
    /// <summary>Ten years of game time: beyond it a frame counter of 60 per second is no longer exact.</summary>
    public const double MaxSeconds = 10 * 365.25 * 24 * 3600;

    private static readonly string[] ValueOptions = ["--seconds", "--bot", "--data-dir", "--csv", "--plot", "--sessions"];

    public static string Usage { get; } =
        $"""
        Usage: PizzaHeights.Sim [options]

        Runs the game without a window at fixed steps of 1/60 s, as fast as the machine allows,
        then prints a JSON summary.

        Options:
          --seconds N       game seconds to run, above 0 (default: {SimOptions.DefaultSeconds.ToString(CultureInfo.InvariantCulture)})
          --bot none        nobody plays (default)
          --bot greedy      each game second, buy the cheapest purchase the coins pay for
          --bot balanced    each game second, buy the next floor when the coins pay for it,
                            otherwise save up for the station that holds the chain back
          --bot full        as balanced, and around it the whole loop: takes a prestige when it
                            opens a research line, unlocks and runs the research, spends its gems
                            on the best boost, collects every tip and spins the wheel, with the ads
                            (give --bot more than once to play each bot its own game, side by side)
          --sessions M/H    play M minutes, then close the game for H hours, again and again
                            (e.g. 15/8); --seconds then counts the time on the clock, away included
          --data-dir DIR    keep the game's files in DIR (default: a temporary folder, removed at the end),
                            written when the run ends or Ctrl+C stops it; with several bots, each in DIR/BOT
          --csv FILE        write one row per game minute to FILE; with several bots, to FILE-BOT
          --plot FILE       draw coins earned per minute, floors bought and station levels over game
                            time as a PNG picture in FILE, the bots side by side
          --help            show this text and exit
        """;

    public static SimParseOutcome Parse(IReadOnlyList<string> args)
    {
        var options = SimOptions.Default;
        var bots = new List<BotKind>();
        var help = false;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is "--help" or "-h")
            {
                help = true;
                continue;
            }

            if (!ValueOptions.Contains(name))
            {
                return SimParseOutcome.Fail($"unknown option '{name}'");
            }

            if (name != "--bot" && !seen.Add(name))
            {
                return SimParseOutcome.Fail($"{name} is given more than once");
            }

            if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                return SimParseOutcome.Fail($"{name} needs a value");
            }

            var error = name == "--bot" ? AddBot(args[++i], bots) : Apply(name, args[++i], ref options);
            if (error is not null)
            {
                return SimParseOutcome.Fail(error);
            }
        }

        return help ? SimParseOutcome.Help() : SimParseOutcome.Run(bots.Count == 0 ? options : options with { Bots = bots });
    }

    private static string? Apply(string name, string value, ref SimOptions options)
    {
        switch (name)
        {
            case "--seconds":
                if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
                    || !(seconds > 0 && seconds <= MaxSeconds))
                {
                    return $"--seconds needs a number of game seconds above 0 and at most {MaxSeconds.ToString(CultureInfo.InvariantCulture)}, not '{value}'";
                }

                options = options with { Seconds = seconds };
                return null;
            case "--csv":
                options = options with { CsvFile = value };
                return null;
            case "--plot":
                options = options with { PlotFile = value };
                return null;
            case "--sessions":
                if (SessionPlan.Parse(value) is not { } plan)
                {
                    return $"--sessions is MINUTES/HOURS (minutes of play from 1 to a day, hours away above 0 and at most a year), not '{value}'";
                }

                options = options with { Sessions = plan };
                return null;
            default:
                options = options with { DataDirectory = value };
                return null;
        }
    }

    /// <summary>A bot named twice would play the same game twice, side by side with itself.</summary>
    private static string? AddBot(string value, List<BotKind> bots)
    {
        if (BotNames.Parse(value) is not { } bot)
        {
            return $"--bot is 'none', 'greedy', 'balanced' or 'full', not '{value}'";
        }

        if (bots.Contains(bot))
        {
            return $"--bot {value} is given more than once";
        }

        bots.Add(bot);
        return null;
    }
}
