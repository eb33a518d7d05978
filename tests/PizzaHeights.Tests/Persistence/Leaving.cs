namespace PizzaHeights.Tests.Persistence;

/// <summary>The ways a game stops playing that must leave its newest save on the disk.</summary>
public enum Leaving
{
    Quit,
    Pause,
    FocusLoss,
    Rebuild,
}
