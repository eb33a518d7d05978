namespace PizzaHeights.Headless;

/// <summary>How a test lets a held game-services request end.</summary>
public enum FakeOutcome
{
    Success,

    /// <summary>The player said no (a sign-in only).</summary>
    Canceled,

    /// <summary>The service could not do it: an internal error, or false for a report.</summary>
    Failure,

    /// <summary>A read that succeeds but hands back bytes that are no saved game.</summary>
    UnreadableContent,
}
