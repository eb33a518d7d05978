namespace PizzaHeights.Headless;

/// <summary>The requests the fake game services hold until a test releases them.</summary>
public enum FakeRequestKind
{
    SignIn,
    Open,
    Read,
    Commit,
    Score,
    Achievement,
}
