namespace PizzaHeights.Platform.Ads;

/// <summary>
/// The desktop's own rewarded ads: a sponsor's card over the whole screen with a short countdown and a
/// close button. Loads answer after a moment, as a real service's would; the reward is answered only once
/// the countdown has run out, so closing the card earlier earns nothing.
/// </summary>
public sealed class SponsorCardService : IRewardedAdService
{
    public const double LoadSeconds = 0.5;

    private World? screen;

    public void Initialize(World screen, Action initialized)
    {
        this.screen = screen;
        screen.Services.Completions.Post(null, initialized);
    }

    public void Load(string adUnitId, ILifetime owner, Action<IRewardedAd?, AdError?> loaded)
    {
        var bound = Bound;
        var services = bound.Services;
        services.Completions.PostAfter(owner, services.Clock.RealSeconds, LoadSeconds, () => loaded(new SponsorCardAd(bound, Sponsor.For(adUnitId)), null));
    }

    private World Bound => screen ?? throw new InvalidOperationException("The ad service was used before it was initialized.");
}
