using PizzaHeights.Frame;
using PizzaHeights.Platform;

namespace PizzaHeights.Tower;

/// <summary>The tower: its floor list, the buying of floors, offline earnings and prestige.</summary>
public sealed class TowerManager : Manager
{
    private static readonly Singleton<TowerManager> Registration = new();

    public static TowerManager? Instiance => Registration.Instance;

    public override void Initialize()
    {
        base.Initialize();
        Registration.Register(this);
    }
}
