namespace PizzaHeights.Engine.Routines;

/// <summary>One pending call of a named operation; calls due at the same time run in the order they were asked for.</summary>
internal readonly record struct DelayedCall(Behaviour Owner, string Name, Action Operation);
