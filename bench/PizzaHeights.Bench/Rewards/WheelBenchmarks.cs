using BenchmarkDotNet.Attributes;
using PizzaHeights.Headless;
using PizzaHeights.Rewards;
using PizzaHeights.Scene;

namespace PizzaHeights.Bench.Rewards;

/// <summary>
/// What a frame costs while the wheel turns on its open card, and while its slot counts down to the next
/// spin, against a frame of the same game with neither; and whether either allocates.
/// </summary>
[MemoryDiagnoser]
public class WheelBenchmarks
{
    private HeadlessHost host = null!;

    /// <summary>A game of its own per state: its singletons belong to the one game process of the thread.</summary>
    [Params("neither", "turning", "counting down")]
    public string Wheel { get; set; } = "neither";

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameScene.Build, new HeadlessOptions { StartOrder = StartOrder.Of });
        host.RunFor(1.5);
        if (Wheel == "neither")
        {
            return;
        }

        Spin();
        if (Wheel == "turning")
        {
            EventManager.Instiance!.spinWheel.timeRotate = float.MaxValue;
            return;
        }

        host.RunFor(6);
        host.Click("Canvas/Popups/GiftWon/Ok");
        host.Click("Canvas/Popups/Wheel/Close");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();

    /// <summary>The free-gems ad first, so an ad of a button's own is in for the spin.</summary>
    private void Spin()
    {
        var ads = (HeadlessAds)host.World.Services.Ads;
        host.Click("Canvas/FreeGems");
        ads.WatchToEnd();
        host.RunFor(1.5);
        host.Click("Canvas/BottomBar/WheelSlot/Wheel");
        host.Click("Canvas/Popups/Wheel/Spin");
        ads.WatchToEnd();
        host.RunFor(0.5);
    }
}
