using System.Globalization;

namespace PizzaHeights.Desktop.Launch;

/// <summary>Reads the desktop exe's arguments without touching the window, so every case is testable.</summary>
public static class CommandLine
{
    public static string Usage(string defaultDataDirectory) =>
        $"""
        Usage: PizzaHeights.Desktop [options]

        Options:
          --data-dir DIR      keep the saved game and settings in DIR
                              (default: {defaultDataDirectory})
          --frames N          run N frames (N >= 1) of one 1/60 s game step each, as fast
                              as the machine allows, then quit as closing the window does
          --screenshot FILE   write the last frame as a PNG picture to FILE
          --click PATH[@F]    click the button at the object PATH (say Canvas/HUD/Settings):
                              the mouse pressed and released on its centre within one frame,
                              with @F not before frame F (F >= 2);
                              a PATH that names no shown button on top there exits with 2
          --key NAME          press the key NAME ({KeyNames.Known}) within one frame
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

    public static ParseOutcome Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        var help = false;
        var version = false;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is "--help" or "-h")
            {
                help = true;
                continue;
            }

            if (name is "--version")
            {
                version = true;
                continue;
            }

            if (name is not ("--data-dir" or "--frames" or "--screenshot" or "--click" or "--key" or "--wheel" or "--language" or "--script" or "--content"))
            {
                return ParseOutcome.Fail($"unknown option '{name}'");
            }

            if (!seen.Add(name) && name is not ("--click" or "--key"))
            {
                return ParseOutcome.Fail($"{name} is given more than once");
            }

            if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                return ParseOutcome.Fail($"{name} needs a value");
            }

            var value = args[++i];
            var error = Apply(name, value, ref options);
            if (error is not null)
            {
                return ParseOutcome.Fail(error);
            }
        }

        return help ? ParseOutcome.Help() : version ? ParseOutcome.Version() : Check(options);
    }

    /// <summary>A click or key that would come after the run's last frame could never happen: say so rather than skip it.</summary>
    private static ParseOutcome Check(LaunchOptions options)
    {
        if (options.ScriptFile is { } script && (options.Frames is not null || options.Script.Count > 0 || options.Wheel != 0f))
        {
            return ParseOutcome.Fail($"--script {script} takes no --frames, --click, --key or --wheel: its steps make the run, so write them into the script");
        }

        if (options.Frames is not { } frames)
        {
            return ParseOutcome.Run(options);
        }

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

    private static string? Apply(string name, string value, ref LaunchOptions options)
    {
        switch (name)
        {
            case "--frames":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                {
                    return $"--frames needs a whole number of at least 1, not '{value}'";
                }

                options = options with { Frames = frames };
                return null;
            case "--screenshot":
                options = options with { Screenshot = value };
                return null;
            case "--wheel":
                if (!float.TryParse(value, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var notches) || !float.IsFinite(notches))
                {
                    return $"--wheel needs a number of notches, not '{value}'";
                }

                options = options with { Wheel = notches };
                return null;
            case "--language":
                options = options with { Language = value };
                return null;
            case "--content":
                options = options with { ContentDirectory = value };
                return null;
            case "--script":
                options = options with { ScriptFile = value };
                return null;
            case "--click":
                if (!ClickStep.TryOption(value, out var click))
                {
                    return $"--click needs a path, optionally followed by @ and a frame of at least {ScriptedStep.FirstFrame}, not '{value}'";
                }

                options = options with { Script = [.. options.Script, click] };
                return null;
            case "--key":
                if (KeyNames.Parse(value) is not { } key)
                {
                    return $"--key knows {KeyNames.Known}, not '{value}'";
                }

                options = options with { Script = [.. options.Script, KeyStep.Option(key)] };
                return null;
            default:
                options = options with { DataDirectory = value };
                return null;
        }
    }
}
