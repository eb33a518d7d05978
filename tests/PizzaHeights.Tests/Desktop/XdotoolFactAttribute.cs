namespace PizzaHeights.Tests.Desktop;

/// <summary>A window test that drives the window as the player's desktop does: skipped, saying why, without an X display or xdotool.</summary>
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
