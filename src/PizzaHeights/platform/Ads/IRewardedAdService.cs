using PizzaHeights.Engine;

namespace PizzaHeights.Platform.Ads;

/// <summary>
/// The rewarded-ad service as the game sees it. Every answer (a load, the reward) comes through the
/// world's completion queue, so it runs on the game thread between the pointer and the frame's starts,
/// never inside the call that asked.
/// </summary>
public interface IRewardedAdService
{
    /// <summary>Binds the service to the world whose screen shows its ads; <paramref name="initialized"/> is answered later.</summary>
    void Initialize(World screen, Action initialized);

    /// <summary>
    /// Asks for an ad of the unit. The answer carries the ad, or none and the error (which may be absent);
    /// it is dropped unseen once <paramref name="owner"/> has been destroyed.
    /// </summary>
    void Load(string adUnitId, ILifetime owner, Action<IRewardedAd?, AdError?> loaded);
}
