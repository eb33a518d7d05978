using System.Numerics;
using PizzaHeights.Ads;
using PizzaHeights.Content;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform.Localization;
using PizzaHeights.Rewards;

namespace PizzaHeights.Scene;

/// <summary>
/// The reward wheel's card: the disc with a gift in each sector but the one at the pointer, the spin
/// button (paid by an ad), its own close button, which stays shut during a spin, and the confetti; and
/// the pop-up that shows the gift won. The disc turns clockwise on the screen, so the gift of sector k
/// sits k sectors anticlockwise of the pointer at rest and comes under it after k sectors of turn.
/// </summary>
internal static class WheelCard
{
    public const float DiscSize = 760f;
    private const float GiftRadius = 255f;
    private static readonly Vector2 DiscCentre = new(0f, -60f);

    public static GameObject Build(GameObject popups, EventManager events, ADManager ads, WheelValues values)
    {
        var card = popups.Child("Wheel", Vector2.Zero, new Vector2(1000f, 1360f), active: false);
        card.AddComponent<Panel>().Fill = Palette.Dough;
        card.Child("Title", new Vector2(0f, -590f), new Vector2(700f, 100f)).WithText("rewards.wheel.title", 72f, Palette.Crust);
        var wheel = BuildDisc(card, values);
        card.Child("Pointer", DiscCentre + new Vector2(0f, (-DiscSize / 2f) - 20f), new Vector2(90f, 110f)).WithImage("wheel-pointer");
        var confetti = card.Child("Confetti", DiscCentre, new Vector2(DiscSize, DiscSize), active: false);
        confetti.AddComponent<ParticleEffect>();
        wheel.confetti = confetti;
        var spin = card.Child("Spin", new Vector2(0f, 470f), new Vector2(520f, 140f)).WithImage("button", Palette.Gain);
        wheel.spinButton = spin.AddComponent<Button>();
        BuildSpinAnswers(spin, wheel, ads);
        var close = card.Child("Close", new Vector2(430f, -610f), new Vector2(100f, 100f)).WithImage("close", Palette.Tomato);
        close.AddComponent(new Button { AnswersEscape = true }).WithTooltip("tooltip.close").OnClick.Add(() => wheel.CloseSpin(card));
        wheel.RewardSystem = BuildRewards(popups, wheel);
        events.spinWheel = wheel;
        return card;
    }

    /// <summary>The spin button's caption, and what takes its place while its ad is on the way or after one failed to come.</summary>
    private static void BuildSpinAnswers(GameObject spin, SpinWheel wheel, ADManager ads)
    {
        var press = spin.AddComponent<SpinAdButton>();
        press.wheel = wheel;
        press.ads = ads;
        press.caption = spin.Child("Caption", Vector2.Zero, spin.Size).WithText("rewards.wheel.spin", 56f, Colour.White).GameObject;
        press.loading = spin.Child("Loading", Vector2.Zero, spin.Size * 0.92f, active: false).WithText("rewards.wheel.loading", 48f, Colour.White).GameObject;
        press.failed = spin.Child("Failed", Vector2.Zero, spin.Size * 0.92f, active: false).WithText("rewards.wheel.failed", 44f, Colour.White).GameObject;
        press.failed.GetComponent<LocalizedLabel>()!.TwoLines = true;
    }

    private static SpinWheel BuildDisc(GameObject card, WheelValues values)
    {
        var disc = card.Child("Disc", DiscCentre, new Vector2(DiscSize, DiscSize)).WithImage("wheel");
        var wheel = disc.AddComponent<SpinWheel>();
        wheel.numberOfGift = values.NumberOfGift;
        wheel.timeRotate = values.TimeRotate;
        wheel.numberCircleRotate = values.NumberCircleRotate;
        wheel.curve = values.SpinCurve();
        return wheel;
    }

    private static RewardSystem BuildRewards(GameObject popups, SpinWheel wheel)
    {
        var rewards = wheel.GameObject.AddComponent<RewardSystem>();
        var gifts = WheelValues.Current.Gifts;
        rewards.rewards = [.. gifts.Select((gift, i) => AddGift(wheel, i + 1, gift))];
        var won = popups.Child("GiftWon", Vector2.Zero, new Vector2(700f, 640f), active: false);
        won.AddComponent<Panel>().Fill = Palette.Dough;
        won.Child("Title", new Vector2(0f, -220f), new Vector2(600f, 90f)).WithText("rewards.gift.title", 72f, Palette.Crust);
        rewards.RewardImage = won.Child("Icon", new Vector2(0f, -60f), new Vector2(160f, 160f)).WithImage("pizza-coin").GetComponent<Image>()!;
        rewards.RewardTMP = won.Child("Amount", new Vector2(0f, 90f), new Vector2(500f, 110f)).WithLabel("0", 80f, Palette.Gain);
        var ok = won.Child("Ok", new Vector2(0f, 230f), new Vector2(340f, 120f)).WithImage("button", Palette.Cheese);
        ok.Child("Caption", Vector2.Zero, ok.Size).WithText("rewards.gift.ok", 56f, Palette.Crust);
        ok.AddComponent(new Button { AnswersEscape = true }).OnClick.Add(() => won.SetActive(false));
        rewards.openObj = won;
        return rewards;
    }

    private static RewardTemplate AddGift(SpinWheel wheel, int sector, WheelGift gift)
    {
        // The amount sits towards the hub from its icon, so both keep their places on the turning disc.
        var radians = sector * (2f * MathF.PI / wheel.numberOfGift);
        var outward = new Vector2(-MathF.Sin(radians), -MathF.Cos(radians));
        var view = wheel.GameObject.Child("Gift" + sector, outward * GiftRadius, new Vector2(160f, 170f));
        view.Child("Icon", outward * 30f, new Vector2(100f, 100f)).WithImage(IconOf(gift.Kind));
        view.Child("Amount", outward * -90f, new Vector2(160f, 60f)).WithLabel("0", 40f, Palette.Crust);
        var template = view.AddComponent<RewardTemplate>();
        template.rewardItem = new RewardItem
        {
            Coin = gift.Kind == GiftKind.Coin,
            Gem = gift.Kind == GiftKind.Gem,
            ResearchPoint = gift.Kind == GiftKind.ResearchPoint,
            icon = IconOf(gift.Kind),
            value = gift.ResearchPoints,
        };
        return template;
    }

    private static string IconOf(GiftKind kind) => kind switch
    {
        GiftKind.Gem => "gem",
        GiftKind.ResearchPoint => "research",
        _ => "pizza-coin",
    };
}
