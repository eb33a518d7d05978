using PizzaHeights.Platform;

namespace PizzaHeights.Boosts;

/// <summary>Runs the single research countdown; registers itself in its creation call.</summary>
public sealed class ResearchContoller : Behaviour
{
    private static readonly Singleton<ResearchContoller> Registration = new();

    public static ResearchContoller? Instiance => Registration.Instance;

    public void Initialize() => Registration.Register(this);

    protected override void OnCreate() => Initialize();
}
