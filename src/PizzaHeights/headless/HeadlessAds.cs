using PizzaHeights.Engine;
using PizzaHeights.Platform.Ads;

namespace PizzaHeights.Headless;

/// <summary>
/// The rewarded-ad service of tests: loads answer after <see cref="LoadSeconds"/> of real time, or fail
/// as the test chooses; a shown ad waits until the test watches it to the end or closes it.
/// </summary>
public sealed class HeadlessAds : IRewardedAdService
{
    private World? screen;
    private (HeadlessAd Ad, Action Earned)? showing;

    public double LoadSeconds { get; set; } = 1.0;

    /// <summary>While set, every load answers with no ad and <see cref="FailureError"/>.</summary>
    public bool LoadsFail { get; set; }

    /// <summary>The error a failed load carries; none at all when null.</summary>
    public AdError? FailureError { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The unit of every load asked for, in order.</summary>
    public List<string> Requests { get; } = [];

    /// <summary>Every ad a load has handed out, in order.</summary>
    public List<HeadlessAd> Handed { get; } = [];

    public HeadlessAd? Showing => showing?.Ad;

    public void Initialize(World screen, Action initialized)
    {
        this.screen = screen;
        Bound.Services.Completions.Post(null, () =>
        {
            IsInitialized = true;
            initialized();
        });
    }

    public void Load(string adUnitId, ILifetime owner, Action<IRewardedAd?, AdError?> loaded)
    {
        Requests.Add(adUnitId);
        var fails = LoadsFail;
        var error = FailureError;
        Bound.Services.Completions.PostAfter(owner, Bound.Services.Clock.RealSeconds, LoadSeconds, () =>
        {
            if (fails)
            {
                loaded(null, error);
                return;
            }

            var ad = new HeadlessAd(adUnitId, owner, this);
            Handed.Add(ad);
            loaded(ad, null);
        });
    }

    /// <summary>The player watches the shown ad to the end: its reward is answered through the queue.</summary>
    public void WatchToEnd()
    {
        var (ad, earned) = showing ?? throw new InvalidOperationException("No ad is showing.");
        showing = null;
        Bound.Services.Completions.Post(ad.Owner, earned);
    }

    /// <summary>The player closes the shown ad before its end: nothing is earned.</summary>
    public void CloseEarly()
    {
        _ = showing ?? throw new InvalidOperationException("No ad is showing.");
        showing = null;
    }

    internal void Show(HeadlessAd ad, Action earned) => showing = (ad, earned);

    private World Bound => screen ?? throw new InvalidOperationException("The ad service was used before it was initialized.");
}
