using PizzaHeights.Ads;
using PizzaHeights.Rewards;

namespace PizzaHeights.Sim;

/// <summary>
/// The day's spin: once the wheel's entry shows and an ad of a reward button's own is loaded (the tip's
/// ad brings one), the player opens the wheel, spins it with the ad, waits for the gift and closes it.
/// </summary>
public sealed class WheelDay(IPlayerHands hands, ScreenChores chores)
{
    public const string Entry = "Canvas/BottomBar/WheelSlot/Wheel";
    public const string Spin = "Canvas/Popups/Wheel/Spin";
    public const string Close = "Canvas/Popups/Wheel/Close";

    public int Spins { get; private set; }

    public void Work()
    {
        // The entry shows only while a spin is available.
        if (!hands.Shows(Entry)
            || Storefront.Tower.World.FindAll<ADManager>().FirstOrDefault()?.rewardedAd is not { } ad
            || !ad.CanShowAd()
            || EventManager.Instiance is not { } events)
        {
            return;
        }

        chores.ClosePanel();
        hands.Tap(Entry);
        if (hands.Tap(Spin) && hands.WatchAd())
        {
            Spins++;
            while (events.spinWheel.isSpinin)
            {
                hands.Wait(1);
            }
        }

        chores.Clear();
        hands.Tap(Close);
    }
}
