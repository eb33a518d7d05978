namespace PizzaHeights.Tests.Desktop;

/// <summary>A table of window tests that drive the window as the player's desktop does: skipped, saying why, off Linux or without Xvfb or xdotool.</summary>
public sealed class XdotoolTheoryAttribute : TheoryAttribute
{
    public XdotoolTheoryAttribute()
    {
        if (Xdotool.MissingReason() is { } reason)
        {
            Skip = reason;
        }
    }
}
