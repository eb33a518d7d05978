using PizzaHeights.Platform;

namespace PizzaHeights.Boosts;

/// <summary>Runs the one timed production boost at a time.</summary>
public sealed class BuffManager : Behaviour
{
    private static readonly Singleton<BuffManager> Registration = new();

    public static BuffManager? Instiance => Registration.Instance;

    public void Initialize() => Registration.Register(this);
}
