namespace PizzaHeights.Platform.Ads;

/// <summary>One loaded rewarded ad.</summary>
public interface IRewardedAd
{
    bool CanShowAd();

    /// <summary>Shows the ad; <paramref name="earned"/> is answered once the player has watched it to the end, never when it is closed before.</summary>
    void Show(Action earned);

    void Destroy();
}
