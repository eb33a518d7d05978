namespace PizzaHeights.Engine.Routines;

/// <summary>Waits until the condition holds; it is checked once a frame, after the ticks.</summary>
public sealed class ConditionWait(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}
