/*
 * Turns the arguments into a ParseOutcome in two stages. The option table reads them into an
 * immutable LaunchOptions, with the handlers below refusing a bad value by returning a message;
 * Check then weighs the finished options against each other. No file is read here: a script's path
 * is only kept, for ScriptFile to read later.
 */
using System.Globalization;
using PizzaHeights.Options;
using Option = PizzaHeights.Options.CommandOption<PizzaHeights.Desktop.Launch.LaunchOptions>;

namespace PizzaHeights.Desktop.Launch;

/// <summary>Reads the desktop exe's arguments without touching the window, so every case is testable.</summary>
public static class CommandLine
{
    /// <summary>
    /// The table declares the switch and Parse asks for it by the same text, so both go through
    /// this constant.
    /// </summary>
    private const string Help = "--help";
    private const string ShowVersion = "--version";

    /// <summary>Where the usage names the usual data folder, which only the running machine knows.</summary>
    private const string UsualFolder = "{usual folder}";

    /// <summary>
    /// Kept options store their text as given; Valued and Repeated ones hand it to a handler below,
    /// which answers null or the message to show. The usage lines state the handlers' limits as
    /// plain text, so a changed limit must be changed in both places.
    /// </summary>
    private static readonly OptionTable<LaunchOptions> Table = new(
        """
        Usage: PizzaHeights.Desktop [options]

        Options:
        """,
        column: 20,
        [
            Option.Kept(
                "--data-dir", "DIR", (options, folder) => options with { DataDirectory = folder },
                "keep the saved game and settings in DIR",
                $"(default: {UsualFolder})"),
            Option.Valued(
                "--frames", "N", Frames,
                "run N frames (N >= 1) of one 1/60 s game step each, as fast",
                "as the machine allows, then quit as closing the window does"),
            Option.Kept(
                "--screenshot", "FILE", (options, file) => options with { Screenshot = file },
                "write the last frame as a PNG picture to FILE"),
            Option.Repeated(
                "--click", "PATH[@F]", Click,
                "click the button at the object PATH (say Canvas/HUD/Settings):",
                "the mouse pressed and released on its centre within one frame,",
                "with @F not before frame F (F >= 2);",
                "a PATH that names no shown button on top there exits with 2"),
            Option.Repeated(
                "--key", "NAME", Key,
                $"press the key NAME ({KeyNames.Known}) within one frame",
                "--click and --key are repeatable: one a frame from the second",
                "frame on, in the order given"),
            Option.Valued(
                "--wheel", "N", Wheel,
                "turn the mouse wheel N notches in the first frame",
                "(N > 0 pans up the tower, N < 0 down)"),
            Option.Kept(
                "--script", "FILE", (options, file) => options with { ScriptFile = file },
                "run the steps in FILE, one a line (see the README), then quit",
                "as closing the window does; not with --frames, --click, --key",
                "or --wheel. A step that cannot be done exits with 2 (a picture",
                "that cannot be written, with 1), naming its line"),
            Option.Kept(
                "--language", "CODE", (options, code) => options with { Language = code },
                "speak this language (say en or tr) as the device's own,",
                "once the texts are ready; a language the game does not",
                "speak leaves it in English"),
            Option.Kept(
                "--content", "DIR", (options, folder) => options with { ContentDirectory = folder },
                "read the content files (*.json) found in DIR in place of the",
                "game's own, to try new texts, languages, items or lines"),
            Option.Switch(ShowVersion, "print the game's version and exit"),
            Option.Switch(Help, "show this text and exit") with { Aliases = ["-h"] },
        ]);

    /// <summary>
    /// The table is built once, before the folder is known, so the placeholder is filled in on each
    /// call.
    /// </summary>
    public static string Usage(string defaultDataDirectory) => Table.Usage.Replace(UsualFolder, defaultDataDirectory, StringComparison.Ordinal);

    public static ParseOutcome Parse(IReadOnlyList<string> args)
    {
        var parsed = Table.Parse(args, new LaunchOptions());
        // The order decides: an error wins over --help, and --help over --version. Check comes
        // last, so --help still answers when the options contradict each other.
        return parsed switch
        {
            { Error: { } error } => ParseOutcome.Fail(error),
            _ when parsed.Has(Help) => ParseOutcome.Help(),
            _ when parsed.Has(ShowVersion) => ParseOutcome.Version(),
            _ => Check(parsed.Options),
        };
    }

    /// <summary>A click or key that would come after the run's last frame could never happen: say so rather than skip it.</summary>
    private static ParseOutcome Check(LaunchOptions options)
    {
        // A script sets the run's length and input itself, so the options that do the same are
        // refused beside it, while --screenshot and the others stay allowed. A wheel of 0 equals
        // the default and counts as not given.
        if (options.ScriptFile is { } script && (options.Frames is not null || options.Script.Count > 0 || options.Wheel != 0f))
        {
            return ParseOutcome.Fail($"--script {script} takes no --frames, --click, --key or --wheel: its steps make the run, so write them into the script");
        }

        if (options.Frames is not { } frames)
        {
            return ParseOutcome.Run(options);
        }

        // Frame 1 takes no click or key, so counting from it puts the first input on frame 2 at
        // the earliest.
        var frame = 1;
        for (var i = 0; i < options.Script.Count; i++)
        {
            frame = Math.Max(frame + 1, (options.Script[i] as ClickStep)?.NotBefore ?? 0);
            if (frame > frames)
            {
                return ParseOutcome.Fail($"--frames {frames} leaves no frame for {options.Script[i]}, input {i + 1} of {options.Script.Count}; the input starts on the second frame");
            }
        }

        return ParseOutcome.Run(options);
    }

    private static string? Frames(string value, ref LaunchOptions options)
    {
        // NumberStyles.None takes digits only, so a sign or a decimal point fails, as does a
        // number beyond int; 0 parses and is caught by the second test.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
        {
            return $"--frames needs a whole number of at least 1, not '{value}'";
        }

        options = options with { Frames = frames };
        return null;
    }

    private static string? Click(string value, ref LaunchOptions options)
    {
        if (!ClickStep.TryOption(value, out var click))
        {
            return $"--click needs a path, optionally followed by @ and a frame of at least {ScriptedStep.FirstFrame}, not '{value}'";
        }

        // Clicks and keys go to the end of one shared list, which keeps their order across both
        // options; Check counts frames by it.
        options = options with { Script = [.. options.Script, click] };
        return null;
    }

    private static string? Key(string value, ref LaunchOptions options)
    {
        if (KeyNames.Parse(value) is not { } key)
        {
            return $"--key knows {KeyNames.Known}, not '{value}'";
        }

        options = options with { Script = [.. options.Script, KeyStep.Option(key)] };
        return null;
    }

    private static string? Wheel(string value, ref LaunchOptions options)
    {
        // Exponents are not allowed, so 1e3 fails; the finite test refuses NaN, infinity and
        // digits too large for a float.
        if (!float.TryParse(value, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var notches) || !float.IsFinite(notches))
        {
            return $"--wheel needs a number of notches, not '{value}'";
        }

        options = options with { Wheel = notches };
        return null;
    }
}
