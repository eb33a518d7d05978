namespace PizzaHeights.Tests.Soak;

/// <summary>A soak that went wrong, naming the seed and the step, so the same run can be played again to that point.</summary>
public sealed class SoakFault(int seed, long step, string action, Exception cause)
    : Exception($"Soak seed {seed}, step {step} ({action}): {cause.Message}", cause)
{
    public int Seed { get; } = seed;

    public long Step { get; } = step;
}
