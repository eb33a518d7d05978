using System.Numerics;
using PizzaHeights.Ads;
using PizzaHeights.Content;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Widgets;
using PizzaHeights.Rewards;

namespace PizzaHeights.Scene;

/// <summary>
/// The timed rewards on the screen: the event gift's card and the entry that brings it back, the reward
/// wheel's card with its gifts, the pop-up of the gift won, the wheel's slot in the bottom bar and the
/// free-gems button under the top bar. The ad buttons call the ad manager.
/// </summary>
public static class RewardScene
{
    public static void Build(World world)
    {
        var canvas = world.Find("Canvas")!;
        var popups = canvas.Find("Popups")!;
        var ads = world.Find("Core/ADManager")!.GetComponent<ADManager>()!;
        var events = world.Find("EventManager")!.GetComponent<EventManager>()!;
        EventRewardCard.Build(canvas, popups, events, ads);
        var wheelCard = WheelCard.Build(popups, events, ads, WheelValues.Current);
        BuildWheelSlot(canvas.Find("BottomBar")!, events, wheelCard);
        BuildFreeGems(canvas, ads);
        BuildResearchSpeedUp(canvas.Find("Panels/Research/Running")!, ads);
    }

    /// <summary>The height, from the canvas centre, of the small buttons that hang just under the top bar.</summary>
    public const float UnderTheTopBar = -755f;

    /// <summary>The slot shows the wheel's entry while a spin is available, else the time until the next one.</summary>
    private static void BuildWheelSlot(GameObject bottomBar, EventManager events, GameObject wheelCard)
    {
        var slot = bottomBar.Child("WheelSlot", new Vector2(250f, -10f), new Vector2(220f, 140f));
        var entry = slot.Child("Wheel", Vector2.Zero, slot.Size, active: false).WithImage("button", Palette.Cheese);
        entry.Child("Caption", Vector2.Zero, entry.Size).WithText("rewards.wheel.entry", 44f, Palette.Crust);
        entry.AddComponent<Button>().OnClick.Add(() => wheelCard.SetActive(true));
        var nextSpin = slot.Child("NextSpin", Vector2.Zero, slot.Size, active: false).WithLabel("24:00:00", 40f, Palette.Dough);
        var countdown = slot.AddComponent<SpinCountdown>();
        countdown.spinWheel = events.spinWheel;
        countdown.entry = entry;
        countdown.nextSpin = nextSpin;
        events.spinObj = entry;
    }

    /// <summary>On the strip of the running research, right of its caption: thirty minutes off after an ad.</summary>
    private static void BuildResearchSpeedUp(GameObject running, ADManager ads)
    {
        var button = running.Child("SpeedUp", new Vector2(365f, -44f), new Vector2(170f, 50f)).WithImage("button", Palette.Gain);
        button.Child("Caption", Vector2.Zero, button.Size).WithText("rewards.speedup", 32f, Colour.White);
        button.AddComponent<Button>().OnClick.Add(ads.Min30);
    }

    private static void BuildFreeGems(GameObject canvas, ADManager ads)
    {
        var button = canvas.Child("FreeGems", new Vector2(-420f, UnderTheTopBar), new Vector2(220f, 80f)).WithImage("button", Palette.Gain);
        button.Child("Gem", new Vector2(-70f, 0f), new Vector2(56f, 56f)).WithImage("gem");
        button.Child("Caption", new Vector2(25f, 0f), new Vector2(140f, 70f)).WithLabel("+" + ADManager.FreeGems, 44f, Colour.White);
        button.AddComponent<Button>().OnClick.Add(ads.FreeCash);
    }
}
