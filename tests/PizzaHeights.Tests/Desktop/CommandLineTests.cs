/*
 * Checks in process, without starting the exe, how CommandLine.Parse turns arguments into options,
 * a request for help or the version, or an error. Describe flattens each outcome into one line of
 * text, which lets a single table of arguments and expected lines cover them all. Expected lines
 * are compared as beginnings only, so an error may be given by its first words. A second test
 * looks through the usage text for the options it must name.
 */
using PizzaHeights.Desktop.Launch;

namespace PizzaHeights.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// A made-up folder handed to Usage, so the test does not depend on the machine's real one. The
    /// parse cases do not use it: a folder not given shows as "-".
    /// </summary>
    private const string Default = "/home/cook/.local/share/PizzaHeights";

    /// <summary>Arguments, then the expected data directory, frames, screenshot and input (clicks by path, [keys]); or "help"; or the start of the error.</summary>
    public static TheoryData<string[], string> Cases => new()
    {
        { [], "run - - -" },
        { ["--data-dir", "/tmp/d"], "run /tmp/d - -" },
        { ["--frames", "120", "--screenshot", "/tmp/s.png", "--data-dir", "d"], "run d 120 /tmp/s.png" },
        { ["--frames", "1"], "run - 1 -" },
        { ["--click", "Canvas/HUD/Settings"], "run - - - Canvas/HUD/Settings" },
        { ["--click", "A/B", "--frames", "3", "--click", "C"], "run - 3 - A/B,C" },
        { ["--click", "A", "--key", "escape", "--click", "B"], "run - - - A,[escape],B" },
        { ["--key", "Escape", "--key", "escape"], "run - - - [escape],[escape]" },
        { ["--click", "A", "--click", "B", "--frames", "2"], "error --frames 2 leaves no frame for --click B, input 2 of 2" },
        { ["--click", "A", "--key", "escape", "--frames", "2"], "error --frames 2 leaves no frame for --key escape, input 2 of 2" },
        { ["--key", "space"], "error --key knows escape, a, l, o, p, r, s, u, w, x, comma, one, two, three, not 'space'" },
        { ["--key"], "error --key needs a value" },
        { ["--click", "A@5", "--click", "B", "--frames", "6"], "run - 6 - A,B" },
        { ["--click", "A@5", "--frames", "4"], "error --frames 4 leaves no frame for --click A@5, input 1 of 1" },
        { ["--click", "A@5", "--click", "B", "--frames", "5"], "error --frames 5 leaves no frame for --click B, input 2 of 2" },
        { ["--click", "A@1"], "error --click needs a path, optionally followed by @ and a frame of at least 2, not 'A@1'" },
        { ["--click", "A@x"], "error --click needs a path, optionally followed by @ and a frame of at least 2" },
        { ["--click", "@9"], "error --click needs a path" },
        { ["--click"], "error --click needs a value" },
        { ["--click", "--frames", "3"], "error --click needs a value" },
        { ["--wheel", "4"], "run - - - wheel 4" },
        { ["--wheel", "-2.5"], "run - - - wheel -2.5" },
        { ["--wheel", "up"], "error --wheel needs a number of notches" },
        { ["--wheel", "1e3"], "error --wheel needs a number of notches" },
        { ["--language", "tr"], "run - - - language tr" },
        { ["--language"], "error --language needs a value" },
        { ["--language", "tr", "--language", "en"], "error --language is given more than once" },
        { ["--content", "copies"], "run - - - content copies" },
        { ["--content"], "error --content needs a value" },
        { ["--script", "walk.txt", "--data-dir", "d", "--language", "tr", "--screenshot", "end.png"], "run d - end.png script walk.txt language tr" },
        { ["--script", "walk.txt", "--frames", "30"], "error --script walk.txt takes no --frames, --click, --key or --wheel" },
        { ["--click", "A", "--script", "walk.txt"], "error --script walk.txt takes no --frames, --click, --key or --wheel" },
        { ["--script", "walk.txt", "--key", "escape"], "error --script walk.txt takes no --frames, --click, --key or --wheel" },
        { ["--script", "walk.txt", "--wheel", "2"], "error --script walk.txt takes no --frames, --click, --key or --wheel" },
        { ["--script", "a.txt", "--script", "b.txt"], "error --script is given more than once" },
        { ["--script"], "error --script needs a value" },
        { ["--help"], "help" },
        { ["--frames", "5", "--help"], "help" },
        { ["--version"], "version" },
        { ["--version", "--frames", "5"], "version" },
        { ["--version", "--help"], "help" },
        { ["--version", "--bogus"], "error unknown option '--bogus'" },
        { ["--frames", "abc"], "error --frames needs a whole number" },
        { ["--frames", "-1"], "error --frames needs a whole number" },
        { ["--frames", "0"], "error --frames needs a whole number" },
        { ["--frames", "+3"], "error --frames needs a whole number" },
        { ["--frames", "1.5"], "error --frames needs a whole number" },
        { ["--frames", "99999999999"], "error --frames needs a whole number" },
        { ["--frames"], "error --frames needs a value" },
        { ["--data-dir"], "error --data-dir needs a value" },
        { ["--data-dir", ""], "error --data-dir needs a value" },
        { ["--screenshot", "--frames", "3"], "error --screenshot needs a value" },
        { ["--frames", "2", "--frames", "3"], "error --frames is given more than once" },
        { ["--fullscreen"], "error unknown option '--fullscreen'" },
        { ["120"], "error unknown option '120'" },
        { ["--help", "--bogus"], "error unknown option '--bogus'" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Arguments_become_options_help_or_an_error(string[] args, string expected)
    {
        var outcome = CommandLine.Parse(args);

        // Only the start has to match, so whatever Describe writes after the expected text goes
        // unnoticed. A case has to spell out its line up to the last part it wants checked.
        Assert.StartsWith(expected, Describe(outcome), StringComparison.Ordinal);
    }

    [Fact]
    public void The_usage_names_every_option_and_the_default_folder()
    {
        // The folder is an argument of Usage, which is why its text can be checked here for any
        // path.
        var usage = CommandLine.Usage(Default);

        // Looks for parts and not the whole text, so rewording a description does not break this
        // test. An option added to the parser is checked only once it is added to this list;
        // "escape" stands for the key names.
        Assert.All(["--data-dir DIR", "--frames N", "--screenshot FILE", "--click PATH", "--key NAME", "escape", "--wheel N", "--language CODE", "--script FILE", "--content DIR", "--version", "--help", Default], part => Assert.Contains(part, usage));
    }

    /// <summary>
    /// The arms are tried in order, so an error is reported before anything else the outcome holds,
    /// and help before the version. Options become folder, frames and screenshot, with "-" for one
    /// not given, then the input, script file, wheel, language and content folder if present. A
    /// click shows its path without its frame, so "A@5" reads "A"; a key step loses its "--key "
    /// and reads "[escape]". A wheel of 0 is left out, and the invariant culture keeps -2.5 from
    /// being written with a comma. "nothing" matches no case.
    /// </summary>
    private static string Describe(ParseOutcome outcome) => outcome switch
    {
        { Error: { } error } => $"error {error}",
        { ShowHelp: true } => "help",
        { ShowVersion: true } => "version",
        { Options: { } options } => $"run {options.DataDirectory ?? "-"} {options.Frames?.ToString() ?? "-"} {options.Screenshot ?? "-"} {string.Join(',', options.Script.Select(step => step is ClickStep click ? click.Path : $"[{step}]".Replace("--key ", "", StringComparison.Ordinal)))}{(options.ScriptFile is { } script ? $"script {script} " : "")}{(options.Wheel == 0f ? "" : $"wheel {options.Wheel.ToString(System.Globalization.CultureInfo.InvariantCulture)}")}{(options.Language is { } language ? $"language {language}" : "")}{(options.ContentDirectory is { } content ? $"content {content}" : "")}",
        _ => "nothing",
    };
}
