using System.Numerics;
using PizzaHeights.Ads;
using PizzaHeights.Content;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Presentation;
using PizzaHeights.Rewards;

namespace PizzaHeights.Scene;

/// <summary>
/// The timed rewards on the screen: the event gift's card and the entry that brings it back, the reward
/// wheel's card with its gifts, the pop-up of the gift won, the wheel's slot in the bottom bar and the
/// free-gems button under the top bar. The ad buttons call the ad manager.
/// </summary>
public static class RewardScene
{
    public static void Build(World world, BottomBar bottomBar)
    {
        var canvas = world.Require("Canvas");
        var popups = canvas.Require("Popups");
        var ads = world.Require<ADManager>("Core/ADManager");
        var events = world.Require<EventManager>("EventManager");
        EventRewardCard.Build(canvas, popups, events, ads);
        var wheelCard = WheelCard.Build(popups, events, ads, WheelValues.Current);
        BuildWheelSlot(bottomBar, events, wheelCard);
        BuildFreeGems(canvas, ads);
        BuildResearchSpeedUp(canvas.Require("Panels/Research/Running"), ads);
    }

    /// <summary>The height, from the canvas centre, of the small buttons that hang just under the top bar.</summary>
    public const float UnderTheTopBar = -755f;

    /// <summary>The slot shows the wheel's entry while a spin is available, else the time until the next one.</summary>
    private static void BuildWheelSlot(BottomBar bottomBar, EventManager events, GameObject wheelCard)
    {
        var slot = bottomBar.GameObject.Child("WheelSlot", new Vector2(0f, -10f), new Vector2(168f, 140f));
        var entry = slot.Child("Wheel", Vector2.Zero, slot.Size, active: false).WithImage("button", Palette.Cheese);
        entry.Child("Icon", new Vector2(0f, -20f), new Vector2(80f, 80f)).WithImage("wheel");
        entry.Child("Caption", new Vector2(0f, 42f), new Vector2(160f, 44f)).WithText("rewards.wheel.entry", 30f, Palette.Crust);
        entry.AddComponent<Button>().OnClick.Add(() => wheelCard.SetActive(true));
        var nextSpin = slot.Child("NextSpin", Vector2.Zero, slot.Size, active: false).WithLabel("24:00:00", 36f, Palette.Dough);
        var countdown = slot.AddComponent<SpinCountdown>();
        countdown.spinWheel = events.spinWheel;
        countdown.entry = entry;
        countdown.nextSpin = nextSpin;
        events.spinObj = entry;
        bottomBar.Add("Wheel", slot);
    }

    /// <summary>
    /// Thirty minutes off the running research after an ad: on the strip of the running research, so it
    /// shows only while one runs, but above it, in the title row, since the strip is full.
    /// </summary>
    private static void BuildResearchSpeedUp(GameObject running, ADManager ads)
    {
        var button = running.Child("AdSpeedUp", new Vector2(-370f, -125f), new Vector2(200f, 70f)).WithImage("button", Palette.Gain);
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
