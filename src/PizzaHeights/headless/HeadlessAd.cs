/*
 * Passes a show to the service, which holds the reward callback until a test ends the ad.
 */
using PizzaHeights.Engine;
using PizzaHeights.Platform.Ads;

namespace PizzaHeights.Headless;

/// <summary>An ad handed out by <see cref="HeadlessAds"/>: showable once, until it is destroyed.</summary>
public sealed class HeadlessAd(string adUnitId, ILifetime owner, HeadlessAds service) : IRewardedAd
{
    public string AdUnitId { get; } = adUnitId;

    public bool IsDestroyed { get; private set; }

    public int ShowCount { get; private set; }

    internal ILifetime Owner { get; } = owner;

    public bool CanShowAd() => !IsDestroyed && ShowCount == 0;

    public void Show(Action earned)
    {
        // A destroyed ad ignores the call: nothing is counted and earned never runs.
        if (IsDestroyed)
        {
            return;
        }

        // Counted first, so CanShowAd is already false while the ad shows.
        ShowCount++;
        service.Show(this, earned);
    }

    public void Destroy() => IsDestroyed = true;
}
