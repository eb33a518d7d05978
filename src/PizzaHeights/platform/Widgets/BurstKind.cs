namespace PizzaHeights.Platform.Widgets;

/// <summary>How a burst looks: the crumbs of an everyday purchase, or the sparkles of a rare event.</summary>
public enum BurstKind
{
    Crumbs,
    Sparkles,
}
