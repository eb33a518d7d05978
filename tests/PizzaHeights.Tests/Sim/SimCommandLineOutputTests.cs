/*
 * Runs the simulator's assembly with each row's arguments and compares its exit code, standard
 * output and error output with full expected texts. Help must give code 0 and the usage on the
 * output; a bad command line must give code 2 and the error followed by the usage on the error
 * output. The usage is written out here instead of being taken from SimArguments, so a change to
 * the program's text fails until this copy is changed too.
 */
using PizzaHeights.Tests.Desktop;

namespace PizzaHeights.Tests.Sim;

/// <summary>
/// What the simulator itself prints and returns for a bad or a help command line, byte for byte:
/// the parser may be rebuilt, but the scripts that measure the game read these texts and codes.
/// </summary>
public sealed class SimCommandLineOutputTests
{
    /// <summary>
    /// The raw literal drops the indentation of its closing quotes and the line break before them.
    /// The text therefore starts at "Usage:" without leading spaces and ends without a line break,
    /// which the test adds.
    /// </summary>
    private const string Usage =
        """
        Usage: PizzaHeights.Sim [options]

        Runs the game without a window at fixed steps of 1/60 s, as fast as the machine allows,
        then prints a JSON summary.

        Options:
          --seconds N       game seconds to run, above 0 (default: 3600)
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

    /// <summary>
    /// The simulator is looked for in the folder the tests run from, so the build has to put its
    /// assembly there.
    /// </summary>
    private static readonly string SimAssembly = Path.Combine(AppContext.BaseDirectory, "PizzaHeights.Sim.dll");

    /// <summary>Arguments, then the exit code and the error line, or "usage" for the help a run of code 0 prints.</summary>
    public static TheoryData<string[], int, string> Cases => new()
    {
        { ["--help"], 0, "usage" },
        { ["--seconds", "10", "-h"], 0, "usage" },
        { ["--frames", "10"], 2, "unknown option '--frames'" },
        { ["3600"], 2, "unknown option '3600'" },
        { ["--help", "--fast"], 2, "unknown option '--fast'" },
        { ["--csv", "a.csv", "--csv", "b.csv"], 2, "--csv is given more than once" },
        { ["--bot", "greedy", "--bot", "greedy"], 2, "--bot greedy is given more than once" },
        { ["--seconds"], 2, "--seconds needs a value" },
        { ["--seconds", "--bot", "greedy"], 2, "--seconds needs a value" },
        { ["--data-dir", ""], 2, "--data-dir needs a value" },
        { ["--seconds", "0"], 2, "--seconds needs a number of game seconds above 0 and at most 315576000, not '0'" },
        { ["--sessions", "15"], 2, "--sessions is MINUTES/HOURS (minutes of play from 1 to a day, hours away above 0 and at most a year), not '15'" },
        { ["--bot", "Greedy"], 2, "--bot is 'none', 'greedy', 'balanced' or 'full', not 'Greedy'" },
    };

    /// <summary>
    /// For the row "3600" the run must return 2, print nothing on the output, and write "error:
    /// unknown option '3600'", a line break and the usage to the error output.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_simulator_prints_the_documented_texts_and_exits_with_the_documented_code(string[] args, int code, string expected)
    {
        var usage = Usage + Environment.NewLine;

        var run = DesktopRun.Of(SimAssembly, args);

        // The code is compared first, so a run that ended in an unexpected way is reported by its
        // code before its texts.
        Assert.Equal(code, run.ExitCode);
        // A failed command line must leave the output empty, so a script reading the JSON summary
        // there never gets the usage instead.
        Assert.Equal(code == 0 ? usage : "", run.Output);
        // On code 0 the error output must be empty, and the row's "usage" is only a label that is
        // not compared.
        Assert.Equal(code == 0 ? "" : $"error: {expected}{Environment.NewLine}{usage}", run.Errors);
    }
}
