using PizzaHeights.Boosts;
using PizzaHeights.Content;
using PizzaHeights.Frame;
using PizzaHeights.Platform.Ads;
using PizzaHeights.Presentation;
using PizzaHeights.Rewards;
using PizzaHeights.Tower;

namespace PizzaHeights.Ads;

/// <summary>
/// Keeps rewarded ads loaded and grants what the player earns by watching one. The default unit's ad is
/// loaded at start and after every reward earned through it; each reward button first asks for an ad
/// of its own unit, which arrives later and serves the next show. No reward depends on the unit.
/// </summary>
public sealed class ADManager : Manager
{
    public const string LoadFailed = "Rewarded ad failed to load an ad with error : ";
    public const int FreeGems = 10;
    public const int ResearchSpeedUpSeconds = 1800;

    public string _adUnitId = AdUnits.Current.AdUnitId;
    public string _offreward = AdUnits.Current.OffReward;
    public string _researchSpeeder = AdUnits.Current.ResearchSpeeder;
    public string _taxx2 = AdUnits.Current.Taxx2;
    public string _freeCash = AdUnits.Current.FreeCash;
    public IRewardedAd? rewardedAd;
    public IRewardedAd? unitAd;

    private int defaultLoads;
    private int requests;
    private bool offlineDoubled;

    private IRewardedAdService Service => World.Services.Ads;

    public override void Initialize()
    {
        base.Initialize();
        Service.Initialize(World, static () => { });
        LoadRewardedAd();
    }

    public void LoadRewardedAd()
    {
        unitAd?.Destroy();
        unitAd = null;
        var load = ++defaultLoads;
        Service.Load(_adUnitId, this, (ad, error) => unitAd = Arrived(ad, error, load == defaultLoads) ?? unitAd);
    }

    public void RequestRewardedAd(string adID) => Request(adID, static _ => { });

    /// <summary>Whether an ad of a button's own request is ready to pay for a spin.</summary>
    public bool HasSpinAd => rewardedAd is { } ad && ad.CanShowAd();

    /// <summary>
    /// The spin's press asks for an ad of its own when none is ready; <paramref name="answered"/> hears
    /// whether one came: not when the load failed, nor when another button's request took its place.
    /// </summary>
    public void RequestSpinAd(Action<bool> answered) => Request(_adUnitId, answered);

    public void LoadRewardedAd(string adID) => RequestRewardedAd(adID);

    public void ShowRewardedAdClaimOfflineReward() => ShowWithReward(DoubleOfflineEarnings);

    /// <summary>Thirty minutes off the running research; with none running the ad pays nothing.</summary>
    public void ShowRewardedAd30Min() => ShowWithReward(() => ResearchContoller.Instiance?.Timelapse(ResearchSpeedUpSeconds));

    public void ShowRewardedAdRewardx2() => ShowWithReward(() => EventManager.Instiance?.CollectRewardx2());

    /// <summary>Only an ad of a button's own request can pay for a spin; the default ad never does.</summary>
    public void ShowRewardedSpin()
    {
        if (rewardedAd is { } ad && ad.CanShowAd())
        {
            ad.Show(() => EventManager.Instiance?.spinWheel.StartRotate());
        }
    }

    public void Claimx2()
    {
        RequestRewardedAd(_offreward);
        ShowRewardedAdClaimOfflineReward();
    }

    public void Min30()
    {
        RequestRewardedAd(_researchSpeeder);
        ShowRewardedAd30Min();
    }

    public void Rewardx2()
    {
        RequestRewardedAd(_taxx2);
        ShowRewardedAdRewardx2();
    }

    public void FreeCash()
    {
        RequestRewardedAd(_freeCash);
        ShowWithReward(() => CoinManager.Instiance!.AddGem(FreeGems));
    }

    private void Request(string adID, Action<bool> answered)
    {
        rewardedAd?.Destroy();
        rewardedAd = null;
        var request = ++requests;
        Service.Load(adID, this, (ad, error) =>
        {
            var wanted = request == requests;
            rewardedAd = Arrived(ad, error, wanted) ?? rewardedAd;
            answered(wanted && rewardedAd is not null);
        });
    }

    private void ShowWithReward(Action reward)
    {
        if (rewardedAd is { } ad && ad.CanShowAd())
        {
            ad.Show(reward);
        }
        else if (unitAd is { } fallback)
        {
            fallback.Show(() =>
            {
                reward();
                LoadRewardedAd();
            });
        }
    }

    /// <summary>
    /// The ad a load brought, or null: a failure writes its line, and an ad that arrives after a newer
    /// request for its slot is thrown away, so two buttons pressed in a row never leave a stray ad behind.
    /// </summary>
    private IRewardedAd? Arrived(IRewardedAd? ad, AdError? error, bool stillWanted)
    {
        if (ad is null || error is not null)
        {
            World.Services.Log.Write(LoadFailed + error);
            ad?.Destroy();
            return null;
        }

        if (!stillWanted)
        {
            ad.Destroy();
            return null;
        }

        return ad;
    }

    /// <summary>The offline earnings are paid again once per card, however often its button is pressed.</summary>
    private void DoubleOfflineEarnings()
    {
        if (offlineDoubled)
        {
            return;
        }

        offlineDoubled = true;
        CoinManager.Instiance!.AddCoin(TowerManager.Instiance!.OffValue);
        UIManager.Instiance?.CloseOfflineRevenuePanel();
    }
}
