namespace PizzaHeights.Headless;

/// <summary>One held request: what was asked (a slot name, a score, an achievement) and how to answer it.</summary>
public sealed record FakeRequest(FakeRequestKind Kind, string Subject, Action<FakeOutcome> Answer);
