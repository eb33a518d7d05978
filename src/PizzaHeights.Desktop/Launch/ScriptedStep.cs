using System.Globalization;
using PizzaHeights.Platform.Input;

namespace PizzaHeights.Desktop.Launch;

/// <summary>
/// One entry of a scripted run's input: a click on the button at an object path, or a key press. A click
/// written PATH@F waits for frame F (counted from 1), so a script can wait for an ad to load or its
/// countdown to end; any other entry comes on the frame after the one before it.
/// </summary>
public readonly record struct ScriptedStep(string? ClickPath, Key? Key, int? Frame = null)
{
    public const int FirstFrame = 2;

    public static ScriptedStep Click(string path) => new(path, null);

    public static ScriptedStep Press(Key key) => new(null, key);

    /// <summary>Reads PATH or PATH@F; false for an "@" without a path before it or a frame of at least 2 after it.</summary>
    public static bool TryClick(string value, out ScriptedStep step)
    {
        var at = value.LastIndexOf('@');
        step = Click(value);
        if (at < 0)
        {
            return true;
        }

        if (at == 0 || !int.TryParse(value.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < FirstFrame)
        {
            return false;
        }

        step = new ScriptedStep(value[..at], null, frame);
        return true;
    }

    /// <summary>Whether this entry may come on the frame with this number, counted from 1.</summary>
    public bool IsDue(int frameNumber) => frameNumber >= (Frame ?? FirstFrame);

    public override string ToString() =>
        ClickPath is { } path ? $"--click {path}{(Frame is { } frame ? "@" + frame.ToString(CultureInfo.InvariantCulture) : "")}" : $"--key {KeyNames.Of(Key!.Value)}";
}
