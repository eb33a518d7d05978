/*
 * Starts the desktop exe once for each command line in Cases and compares its exit code, standard
 * output and error output in full. Every case ends in the usage, the version or an error, so none
 * of them goes on to play the game. A case holds only what is special to it, and the test builds
 * the complete expected texts from that, the Usage constant and the default data folder. Any
 * change to the wording of the help or of an error in the program therefore has to be made here as
 * well.
 */
using PizzaHeights.Platform;
using PizzaHeights.Platform.Files;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// What the exe itself prints and returns for the command lines the README documents, byte for byte:
/// the parser may be rebuilt, but players and scripts read these texts and codes.
/// </summary>
public sealed class CommandLineOutputTests
{
    /// <summary>
    /// This is a format string: {0} takes the default data folder, so any other brace written into
    /// the text would have to be doubled or string.Format would throw or misread it. The
    /// indentation up to the closing quotes is not part of the text, and neither is a line break
    /// after the last line.
    /// </summary>
    private const string Usage =
        """
        Usage: PizzaHeights.Desktop [options]

        Options:
          --data-dir DIR      keep the saved game and settings in DIR
                              (default: {0})
          --frames N          run N frames (N >= 1) of one 1/60 s game step each, as fast
                              as the machine allows, then quit as closing the window does
          --screenshot FILE   write the last frame as a PNG picture to FILE
          --click PATH[@F]    click the button at the object PATH (say Canvas/HUD/Settings):
                              the mouse pressed and released on its centre within one frame,
                              with @F not before frame F (F >= 2);
                              a PATH that names no shown button on top there exits with 2
          --key NAME          press the key NAME (escape, a, l, o, p, r, s, u, w, x, comma, one, two, three) within one frame
                              --click and --key are repeatable: one a frame from the second
                              frame on, in the order given
          --wheel N           turn the mouse wheel N notches in the first frame
                              (N > 0 pans up the tower, N < 0 down)
          --script FILE       run the steps in FILE, one a line (see the README), then quit
                              as closing the window does; not with --frames, --click, --key
                              or --wheel. A step that cannot be done exits with 2 (a picture
                              that cannot be written, with 1), naming its line
          --language CODE     speak this language (say en or tr) as the device's own,
                              once the texts are ready; a language the game does not
                              speak leaves it in English
          --content DIR       read the content files (*.json) found in DIR in place of the
                              game's own, to try new texts, languages, items or lines
          --version           print the game's version and exit
          --help              show this text and exit
        """;

    /// <summary>Arguments, then the exit code and the error line; "usage" or "version" for what a run of code 0 prints.</summary>
    public static TheoryData<string[], int, string> Cases => new()
    {
        { ["--help"], 0, "usage" },
        { ["-h"], 0, "usage" },
        { ["--frames", "5", "--help"], 0, "usage" },
        { ["--version"], 0, "version" },
        { ["--version", "--frames", "5"], 0, "version" },
        { ["--version", "--help"], 0, "usage" },
        { ["--colour", "red"], 2, "unknown option '--colour'" },
        { ["120"], 2, "unknown option '120'" },
        { ["--help", "--bogus"], 2, "unknown option '--bogus'" },
        { ["--frames=3"], 2, "unknown option '--frames=3'" },
        { ["--frames", "2", "--frames", "3"], 2, "--frames is given more than once" },
        { ["--script", "a.txt", "--script", "b.txt"], 2, "--script is given more than once" },
        { ["--frames"], 2, "--frames needs a value" },
        { ["--data-dir", ""], 2, "--data-dir needs a value" },
        { ["--screenshot", "--frames", "3"], 2, "--screenshot needs a value" },
        { ["--click", "--frames", "3"], 2, "--click needs a value" },
        { ["--frames", "-1"], 2, "--frames needs a whole number of at least 1, not '-1'" },
        { ["--wheel", "up"], 2, "--wheel needs a number of notches, not 'up'" },
        { ["--click", "A@1"], 2, "--click needs a path, optionally followed by @ and a frame of at least 2, not 'A@1'" },
        { ["--click", "@9"], 2, "--click needs a path, optionally followed by @ and a frame of at least 2, not '@9'" },
        { ["--key", "space"], 2, "--key knows escape, a, l, o, p, r, s, u, w, x, comma, one, two, three, not 'space'" },
        { ["--script", "walk.txt", "--wheel", "2"], 2, "--script walk.txt takes no --frames, --click, --key or --wheel: its steps make the run, so write them into the script" },
        { ["--click", "A", "--key", "escape", "--frames", "2"], 2, "--frames 2 leaves no frame for --key escape, input 2 of 2; the input starts on the second frame" },
    };

    /// <summary>
    /// The cases also fix which option wins when several are given. An error beats help, as "--help
    /// --bogus" exits with 2, and help beats the version, as "--version --help" prints the usage.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_exe_prints_the_documented_texts_and_exits_with_the_documented_code(string[] args, int code, string expected)
    {
        // The default folder depends on the machine and user, so it is asked for here and must
        // come out the same as in the started exe. The closing line break is added because the
        // constant ends without one.
        var usage = string.Format(System.Globalization.CultureInfo.InvariantCulture, Usage, DataDirectories.Default()) + Environment.NewLine;

        var run = DesktopRun.Start(args);

        Assert.Equal(code, run.ExitCode);
        // The third column has two meanings. With code 0 it is a keyword for the text to expect;
        // with code 2 it is the error itself, which falls to the last arm, since a refused command
        // line must leave standard output empty.
        Assert.Equal(expected switch
        {
            "usage" => usage,
            "version" => $"Pizza Heights {GameVersion.Text}{Environment.NewLine}",
            _ => "",
        }, run.Output);
        // A refusal prints its reason and then the whole usage, both to the error output: "120"
        // gives "error: unknown option '120'", a line break and the usage. A run that ends with 0
        // must write nothing there.
        Assert.Equal(code == 0 ? "" : $"error: {expected}{Environment.NewLine}{usage}", run.Errors);
    }
}
