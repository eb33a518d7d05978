namespace PizzaHeights.Engine.Widgets;

/// <summary>How a burst looks: the crumbs of an everyday purchase, the sparkles of a rare event, or the confetti of a new floor.</summary>
public enum BurstKind
{
    Crumbs,
    Sparkles,
    Confetti,
}
