using PizzaHeights.Ads;
using PizzaHeights.Headless;
using PizzaHeights.Platform.Ads;
using PizzaHeights.Rewards;
using PizzaHeights.Scene;

namespace PizzaHeights.Tests.Support;

/// <summary>The real game with draws a test chooses and the ad service it drives, past its first frame.</summary>
public static class RewardGame
{
    public const string EventCard = "Canvas/Popups/EventReward";
    public const string WheelCard = "Canvas/Popups/Wheel";
    public const string WheelEntry = "Canvas/BottomBar/WheelSlot/Wheel";
    public const string GiftWon = "Canvas/Popups/GiftWon";
    public const string FreeGems = "Canvas/FreeGems";

    public static HeadlessHost Start(ChosenRandom? random = null, IRewardedAdService? ads = null, string? dataDirectory = null, string? language = null)
    {
        var draws = random ?? new ChosenRandom(7);
        var service = ads ?? new HeadlessAds();
        var host = new HeadlessHost(GameScene.Build, new HeadlessOptions
        {
            DataDirectory = dataDirectory,
            Language = language,
            StartOrder = StartOrder.Of,
            Random = _ => draws,
            Ads = () => service,
        });
        host.Step();
        return host;
    }

    public static HeadlessAds Ads(this HeadlessHost host) => (HeadlessAds)host.World.Services.Ads;

    public static ADManager AdManager(this HeadlessHost host) => host.World.Find("Core/ADManager")!.GetComponent<ADManager>()!;

    public static EventManager Events => EventManager.Instiance ?? throw new InvalidOperationException("No event manager is registered.");

    public static SpinWheel Wheel => Events.spinWheel;

    /// <summary>Watches the shown ad to the end and runs the frame that hands out its reward.</summary>
    public static void WatchAd(this HeadlessHost host)
    {
        host.Ads().WatchToEnd();
        host.Step();
    }

    /// <summary>Once the default ad is in, presses the free-gems button and watches its ad, so an ad of a button's own request is on its way.</summary>
    public static void EarnFreeGems(this HeadlessHost host)
    {
        host.RunFor(host.Ads().LoadSeconds + 0.1);
        host.Click(FreeGems);
        host.WatchAd();
        host.RunFor(host.Ads().LoadSeconds + 0.1);
    }

    /// <summary>Opens the wheel, presses spin, waits for the ad if none was ready, watches it and lets the wheel turn to its end.</summary>
    public static void SpinToTheEnd(this HeadlessHost host)
    {
        host.Click(WheelEntry);
        host.Click(WheelCard + "/Spin");
        if (host.Ads().Showing is null)
        {
            host.RunFor(host.Ads().LoadSeconds + 0.1);
        }

        host.WatchAd();
        host.RunFor(Wheel.timeRotate + 0.5);
    }
}
