using PizzaHeights.Engine;
using PizzaHeights.Platform.Ads;

namespace PizzaHeights.Desktop.StandIns;

/// <summary>
/// The desktop's own rewarded ads: a sponsor's card over the whole screen with a short countdown and a
/// close button. Loads answer after a moment, as a real service's would; the reward is answered only once
/// the countdown has run out, so closing the card earlier earns nothing. A load fails as often as
/// <see cref="StandInFailures.AdLoadError"/> says, as a real service's does when it has no ad to give.
/// </summary>
public sealed class SponsorCardService(StandInFailures? failures = null) : IRewardedAdService
{
    public const double LoadSeconds = 0.5;
    public static readonly AdError NoFill = new(3, "No fill.");

    private readonly StandInFailures failures = failures ?? StandInFailures.None;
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
        var fails = failures.AdLoadFails();
        services.Completions.PostAfter(owner, services.Clock.RealSeconds, LoadSeconds, () =>
        {
            if (fails)
            {
                loaded(null, NoFill);
                return;
            }

            loaded(new SponsorCardAd(bound, Sponsor.For(adUnitId)), null);
        });
    }

    private World Bound => screen ?? throw new InvalidOperationException("The ad service was used before it was initialized.");
}
