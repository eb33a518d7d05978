using System.Globalization;

namespace PizzaHeights.Desktop.Launch;

/// <summary>
/// One --click: the button's path and, after an "@", the frame it waits for (counted from 1), so a script
/// can wait for an ad to load or a countdown to end. Without a frame it comes on the frame after the
/// click before it.
/// </summary>
public sealed record ScriptedClick(string Path, int? Frame)
{
    public const int FirstFrame = 2;

    public static bool TryParse(string value, out ScriptedClick click)
    {
        var at = value.LastIndexOf('@');
        click = new ScriptedClick(value, null);
        if (at < 0)
        {
            return true;
        }

        if (at == 0 || !int.TryParse(value.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < FirstFrame)
        {
            return false;
        }

        click = new ScriptedClick(value[..at], frame);
        return true;
    }

    /// <summary>Whether this click may come on the frame with this number, counted from 1.</summary>
    public bool IsDue(int frameNumber) => frameNumber >= (Frame ?? FirstFrame);
}
