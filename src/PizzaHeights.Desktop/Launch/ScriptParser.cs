/*
 * Turns the lines of a script into steps in the order written, or into the first problem met.
 * Parse skips what is no step, Step picks a reader by the line's first word, and each reader
 * answers with a step or a problem, never both. A step carries its line number and text as its
 * origin, so a later message can still name the line.
 */
using System.Globalization;
using System.Numerics;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Desktop.Launch;

/// <summary>
/// Reads the text of a --script file: one step a line, blank lines and lines that start with # left
/// out. Every line is checked before the window opens, so a mistake anywhere in a long script is told
/// at once, with its line, and never after minutes of play.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Shown for an unknown word and for a script without steps. It is plain text apart from the
    /// switch in Step, so a new kind of step must be added to both.
    /// </summary>
    public const string StepForms = "click PATH, drag X,Y X,Y [FRAMES], wheel N, key NAME, wait N frames, wait N seconds, screenshot FILE, view FILE";

    /// <summary>
    /// The limits Point checks against; drag's message spells the size out, so that text has to
    /// change with the canvas.
    /// </summary>
    private static readonly Vector2 CanvasSize = new(Canvas.Width, Canvas.Height);

    /// <param name="name">The script as the player named it, for the messages.</param>
    /// <param name="startFolder">The folder the game was started in, which screenshot paths are relative to.</param>
    public static ScriptParse Parse(string name, IReadOnlyList<string> lines, string startFolder)
    {
        var steps = new List<ScriptedStep>();
        for (var i = 0; i < lines.Count; i++)
        {
            var text = lines[i].Trim();
            // Skipped lines still count in i, so the numbers told match the file. A # counts only
            // at the start of a line: after a click's path it is part of the path.
            if (text.Length == 0 || text[0] == '#')
            {
                continue;
            }

            var where = $"{name} line {(i + 1).ToString(CultureInfo.InvariantCulture)}";
            var (step, problem) = Step($"{where}: {text}", text, startFolder);
            if (step is null)
            {
                return ScriptParse.Fail($"{where}: {problem}");
            }

            steps.Add(step);
        }

        // A script of nothing but blanks and comments is reported as a problem, not run as an
        // empty one.
        return steps.Count == 0 ? ScriptParse.Fail($"{name} holds no steps; a line is one of: {StepForms}") : ScriptParse.Of(steps);
    }

    private static (ScriptedStep? Step, string? Problem) Step(string origin, string text, string startFolder)
    {
        // Only the first blank splits, so the rest may hold blanks itself: "screenshot my run.png"
        // names the file "my run.png". A word alone leaves the rest empty, which each reader
        // refuses.
        var space = text.IndexOfAny([' ', '\t']);
        var word = space < 0 ? text : text[..space];
        var rest = space < 0 ? "" : text[(space + 1)..].Trim();
        return word switch
        {
            "click" => rest.Length == 0 ? (null, "click needs the path of a button, such as Canvas/HUD/Settings") : (new ClickStep(origin, rest), null),
            "key" => KeyNames.Parse(rest) is { } key ? (new KeyStep(origin, key), null) : (null, $"key knows {KeyNames.Known}, not '{rest}'"),
            "wheel" => Number(rest) is { } notches ? (new WheelStep(origin, notches), null) : (null, $"wheel needs a number of notches, such as 3 or -1.5, not '{rest}'"),
            "drag" => Drag(origin, rest),
            "wait" => Wait(origin, rest),
            "screenshot" => Screenshot(origin, rest, startFolder, asShown: false),
            "view" => Screenshot(origin, rest, startFolder, asShown: true),
            _ => (null, $"'{word}' is no step; a line is one of: {StepForms}, or a # comment"),
        };
    }

    private static (ScriptedStep?, string?) Drag(string origin, string rest)
    {
        var parts = Words(rest);
        const string form = "drag needs two canvas points and optionally the frames of its move, such as 540,1400 540,800 or 540,1400 540,800 20";
        if (parts.Length is < 2 or > 3)
        {
            return (null, $"{form}, not '{rest}'");
        }

        if (Point(parts[0]) is not { } from || Point(parts[1]) is not { } to)
        {
            return (null, $"drag's points are X,Y within the 1080 x 1920 canvas, from its top left corner, not '{rest}'");
        }

        // With two parts the length test stops before TryWhole, so the default stays; with three,
        // TryWhole overwrites it.
        var frames = DragStep.DefaultMoveFrames;
        if (parts.Length == 3 && !TryWhole(parts[2], out frames))
        {
            return (null, $"{form}, not '{rest}'");
        }

        if (frames > DragStep.MostMoveFrames)
        {
            return (null, $"a drag moves over at most {DragStep.MostMoveFrames} frames (a minute), not {frames}");
        }

        return (new DragStep(origin, from, to, frames), null);
    }

    private static (ScriptedStep?, string?) Wait(string origin, string rest)
    {
        var parts = Words(rest);
        const string form = "wait needs a count and frames or seconds, such as wait 30 frames or wait 2.5 seconds";
        if (parts.Length != 2)
        {
            return (null, $"{form}, not '{rest}'");
        }

        return parts[1] switch
        {
            "frame" or "frames" => TryWhole(parts[0], out var frames)
                ? (WaitStep.Frames(origin, frames), null)
                : (null, $"wait needs a whole number of frames of at least 1, not '{parts[0]}'"),
            "second" or "seconds" => StepsIn(parts[0]) is { } steps
                ? (WaitStep.Seconds(origin, steps), null)
                : (null, $"wait needs game seconds of at least one step (1/60 s) and at most a year, not '{parts[0]}'"),
            _ => (null, $"{form}, not '{rest}'"),
        };
    }

    private static (ScriptedStep?, string?) Screenshot(string origin, string file, string startFolder, bool asShown)
    {
        var word = asShown ? "view" : "screenshot";
        if (file.Length == 0)
        {
            return (null, $"{word} needs the file to write, such as docs/first.png");
        }

        try
        {
            // A relative path is resolved against the start folder and a full one keeps its place.
            // Only the path's form is checked; no file is touched yet.
            return (new ScreenshotStep(origin, file, Path.GetFullPath(file, startFolder), asShown), null);
        }
        catch (Exception unusable) when (unusable is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return (null, $"{word} cannot write to '{file}' ({unusable.Message})");
        }
    }

    /// <summary>
    /// Game seconds as whole steps, or null when out of range. At 60 steps a second, 2.5 gives 150,
    /// 0.01 gives 0.6 and so 1, and 0.005 gives 0.3, which rounds to 0 and is refused.
    /// </summary>
    private static int? StepsIn(string seconds)
    {
        if (Number(seconds) is not { } count)
        {
            return null;
        }

        var steps = Math.Round(count * (double)WaitStep.StepsPerSecond);
        // A year at that rate is 1,892,160,000 steps, which still fits an int; a higher limit
        // could overflow the cast.
        return steps >= 1 && steps <= 365d * 24 * 3600 * WaitStep.StepsPerSecond ? (int)steps : null;
    }

    private static string[] Words(string text) => text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The value is written even on failure, so it is only to be used after true.
    /// </summary>
    private static bool TryWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= 1;

    private static float? Number(string text) =>
        float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : null;

    /// <summary>
    /// Splits at the first comma, so a second one stays in Y and fails as a number. "540, 1400"
    /// fails too, as Words has already cut it at the blank. Points on the canvas's edges count as
    /// inside.
    /// </summary>
    private static Vector2? Point(string text)
    {
        var comma = text.IndexOf(',');
        if (comma < 0 || Number(text[..comma]) is not { } x || Number(text[(comma + 1)..]) is not { } y)
        {
            return null;
        }

        var point = new Vector2(x, y);
        return point.X >= 0f && point.Y >= 0f && point.X <= CanvasSize.X && point.Y <= CanvasSize.Y ? point : null;
    }
}
