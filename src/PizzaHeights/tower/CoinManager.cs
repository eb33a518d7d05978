using PizzaHeights.Frame;
using PizzaHeights.Platform;

namespace PizzaHeights.Tower;

/// <summary>The wallet: coins, gems and research points.</summary>
public sealed class CoinManager : Manager
{
    private static readonly Singleton<CoinManager> Registration = new();

    public static CoinManager? Instiance => Registration.Instance;

    public override void Initialize()
    {
        base.Initialize();
        Registration.Register(this);
    }
}
