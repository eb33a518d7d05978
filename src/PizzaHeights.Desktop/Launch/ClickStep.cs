using System.Globalization;

namespace PizzaHeights.Desktop.Launch;

/// <summary>
/// A click on the button at an object path. One written PATH@F on the command line waits for frame F
/// (counted from 1), so a run can wait for an ad to load or its countdown to end.
/// </summary>
public sealed record ClickStep(string Origin, string Path, int? NotBefore = null) : ScriptedStep(Origin)
{
    public static ClickStep Option(string path) => new($"--click {path}", path);

    /// <summary>Reads PATH or PATH@F; false for an "@" without a path before it or a frame of at least 2 after it.</summary>
    public static bool TryOption(string value, out ClickStep step)
    {
        var at = value.LastIndexOf('@');
        step = Option(value);
        if (at < 0)
        {
            return true;
        }

        if (at == 0 || !int.TryParse(value.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < FirstFrame)
        {
            return false;
        }

        step = new ClickStep($"--click {value}", value[..at], frame);
        return true;
    }

    /// <summary>Whether the click may come on the frame with this number, counted from 1.</summary>
    public bool IsDue(int frameNumber) => frameNumber >= (NotBefore ?? FirstFrame);
}
