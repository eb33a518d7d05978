/*
 * Builds the event gift's card and the smaller gift button that stands in for it, both hidden at
 * first, and hands them to the EventManager with the card's two texts. The collect buttons call
 * the EventManager and the ADManager directly. Closing and reopening stay here: each of the two
 * click handlers calls Swap with the same pair in opposite order.
 */
using System.Numerics;
using PizzaHeights.Ads;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform.Localization;
using PizzaHeights.Rewards;

namespace PizzaHeights.Scene;

/// <summary>
/// The event gift's card: the amount, a collect button and a doubled collect paid by an ad. "Later" puts
/// the card away and leaves a gift button under the top bar that opens it again, priced anew.
/// </summary>
internal static class EventRewardCard
{
    public static void Build(GameObject canvas, GameObject popups, EventManager events, ADManager ads)
    {
        var card = popups.Child("EventReward", Vector2.Zero, new Vector2(820f, 700f), active: false);
        card.AddComponent<Panel>().Fill = Palette.Dough;
        card.AddComponent<EventRewardView>();
        card.Child("Title", new Vector2(0f, -250f), new Vector2(620f, 90f)).WithText("rewards.event.title", 44f, Palette.Crust);
        events.infoText = card.Child("Info", new Vector2(0f, -150f), new Vector2(740f, 110f)).WithText("rewards.event.info", 40f, Palette.Slate);
        // The label's LocalizedLabel has to be there already, as the result is used without a null
        // check.
        events.infoText.GameObject.GetComponent<LocalizedLabel>()!.TwoLines = true;
        card.Child("Icon", new Vector2(-200f, -20f), new Vector2(110f, 110f)).WithImage("pizza-coin");
        events.rewardText = card.Child("Amount", new Vector2(60f, -20f), new Vector2(380f, 120f)).WithLabel("0", 88f, Palette.Gain, TextAlign.Left);
        // The returned collect button is not needed, because on this card "Later" is the one that
        // answers Escape.
        CollectButtons.Build(card, 200f, "rewards.collect", events.CollectReward, ads.Rewardx2);
        var again = canvas.Child("Gift", new Vector2(420f, RewardScene.UnderTheTopBar), new Vector2(220f, 80f), active: false).WithImage("button", Palette.Cheese);
        again.Child("Caption", Vector2.Zero, again.Size).WithText("rewards.tip", 44f, Palette.Crust);
        again.AddComponent<Button>().OnClick.Add(() => Swap(again, card));
        var later = card.Child("Later", new Vector2(360f, -300f), new Vector2(90f, 90f)).WithImage("close", Palette.Tomato);
        later.AddComponent(new Button { AnswersEscape = true }).WithTooltip("rewards.later.tooltip").OnClick.Add(() => Swap(card, again));
        events.EventRewardPanel = card;
        events.reopenEntry = again;
    }

    /// <summary>
    /// Hides one and shows the other, so after a press on either button exactly one of the card and
    /// the gift button is active.
    /// </summary>
    private static void Swap(GameObject hide, GameObject show)
    {
        hide.SetActive(false);
        show.SetActive(true);
    }
}
