namespace PizzaHeights.Tests.Support;

/// <summary>The game process dies here: nothing in the game catches it, and nothing runs after it.</summary>
public sealed class SimulatedCrash : Exception
{
    public SimulatedCrash()
        : base("The game process died here.")
    {
    }
}
