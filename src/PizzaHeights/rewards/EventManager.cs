using PizzaHeights.Platform;

namespace PizzaHeights.Rewards;

/// <summary>Offers the periodic coin gift; registers itself in its creation call.</summary>
public sealed class EventManager : Behaviour
{
    private static readonly Singleton<EventManager> Registration = new();

    public static EventManager? Instiance => Registration.Instance;

    public void Initialize() => Registration.Register(this);

    protected override void OnCreate() => Initialize();
}
