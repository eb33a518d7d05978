using PizzaHeights.Platform;

namespace PizzaHeights.Production;

/// <summary>The cabin that empties the floors' counters and brings the pizzas down to sales.</summary>
public sealed class Elevator : Department
{
    private static readonly Singleton<Elevator> Registration = new();

    public static Elevator? Instiance => Registration.Instance;

    public void Initialize() => Registration.Register(this);
}
