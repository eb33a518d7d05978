namespace PizzaHeights.Tests.Desktop;

/// <summary>A table of window tests: skipped, saying why, where there is no display to open a window on.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (DisplayFactAttribute.NoDisplayReason() is { } reason)
        {
            Skip = reason;
        }
    }
}
