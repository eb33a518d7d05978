namespace PizzaHeights.Tests.Desktop;

/// <summary>A window test that drives the window as the player's desktop does: skipped, saying why, off Linux or without Xvfb or xdotool.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (Xdotool.MissingReason() is { } reason)
        {
            Skip = reason;
        }
    }
}
