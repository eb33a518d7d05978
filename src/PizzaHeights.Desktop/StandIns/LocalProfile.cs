namespace PizzaHeights.Desktop.StandIns;

/// <summary>The one local player: the name the screens show and whether they stay signed in from one start to the next.</summary>
public sealed record LocalProfile(string Name, bool SignedIn);
