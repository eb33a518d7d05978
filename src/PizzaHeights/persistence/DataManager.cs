using PizzaHeights.Frame;
using PizzaHeights.Platform;

namespace PizzaHeights.Persistence;

/// <summary>The wrapper around the preference store.</summary>
public sealed class DataManager : Manager
{
    private static readonly Singleton<DataManager> Registration = new();

    public static DataManager? Instiance => Registration.Instance;

    public override void Initialize()
    {
        base.Initialize();
        Registration.Register(this);
    }
}
