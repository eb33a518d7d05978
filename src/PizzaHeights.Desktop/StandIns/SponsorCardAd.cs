using PizzaHeights.Engine;
using PizzaHeights.Platform.Ads;

namespace PizzaHeights.Desktop.StandIns;

/// <summary>One sponsor's card, ready to be shown over the screen it was loaded for.</summary>
public sealed class SponsorCardAd(World screen, Sponsor sponsor) : IRewardedAd
{
    private bool destroyed;
    private bool shown;

    public bool CanShowAd() => !destroyed && !shown;

    /// <summary>Shown again when asked again: a sponsor does not mind a second look.</summary>
    public void Show(Action earned)
    {
        if (destroyed)
        {
            return;
        }

        shown = true;
        SponsorCard.Open(screen, sponsor, earned);
    }

    public void Destroy() => destroyed = true;
}
