/*
 * Lays out the card of one research line and hands its widgets to a ResearchTemplate component,
 * which holds them once the build is over. Build sets the template's item, adds the icon, the
 * name, a LevelRow per level and the upgrade button, and calls BuildLockCover last. Later children
 * draw over earlier ones, so the order of the calls is also the stacking order.
 */
using System.Numerics;
using PizzaHeights.Boosts;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform.Localization;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>
/// One research line's card: icon and name, a bar per level with its duration over a star that shows
/// once the level is done, the gain of each level, the research button, and the lock cover on top with
/// the unlock price and button or the prestige level the line needs, below the name.
/// </summary>
public static class ResearchCard
{
    public static readonly Vector2 CardSize = new(980f, 220f);
    /// <summary>
    /// Column centres indexed by zero-based level. There are three, so a line with a fourth level
    /// would throw in LevelRow; a line with fewer leaves the right-hand columns empty.
    /// </summary>
    private static readonly float[] LevelX = [-230f, -25f, 180f];

    public static ResearchTemplate Build(GameObject panel, Research item, Vector2 position)
    {
        // The object is named after the item's key because ResearchPanel.UnlockPath finds the card
        // by it; keys must therefore differ between lines.
        var card = panel.Child(item.Key, position, CardSize);
        card.AddComponent<Panel>().Fill = Colour.White;
        var view = card.AddComponent<ResearchTemplate>();
        // Must come before BuildLockCover, which takes the unlock price from view.item.
        view.item = item;
        view.iconImage = card.Child("Icon", new Vector2(-405f, 0f), new Vector2(130f, 130f)).WithImage(item.Icon()).GetComponent<Image>();
        card.Child("Name", new Vector2(30f, -78f), new Vector2(640f, 48f)).WithText(item.NameKey, 44f, Palette.Crust);
        view.timeSlider = new Slider[item.LevelCount];
        for (var level = 0; level < item.LevelCount; level++)
        {
            view.timeSlider[level] = LevelRow(card, item, level);
        }

        var upgrade = card.Child("UpgradeButton", new Vector2(400f, 20f), new Vector2(150f, 110f)).WithImage("button", Palette.Tomato);
        upgrade.Child("Label", Vector2.Zero, upgrade.Size).WithText("research.upgrade", 34f, Colour.White);
        view.upgradeButton = upgrade.AddComponent<Button>();
        BuildLockCover(card, view);
        return view;
    }

    private static Slider LevelRow(GameObject card, Research item, int level)
    {
        var x = LevelX[level];
        var done = card.Child("Done" + (level + 1), new Vector2(x, 10f), new Vector2(190f, 56f));
        done.AddComponent<Panel>().Fill = Palette.Gain;
        done.Child("Star", Vector2.Zero, done.Size).WithLabel("★", 40f, Palette.Cheese);
        // Same place and size as the "Done" plate built just before, so the bar, which starts
        // full, lies over the star. Names count from 1 while level counts from 0: level 0 gives
        // "Done1", "Level1" and "Gain1".
        var bar = card.Child("Level" + (level + 1), new Vector2(x, 10f), new Vector2(190f, 56f));
        var slider = bar.AddComponent<Slider>();
        slider.Value = 1f;
        var duration = bar.Child("Duration", Vector2.Zero, bar.Size).WithLabel("", 30f, Colour.White);
        duration.GameObject.AddComponent<LocalizedLabel>();
        var gain = card.Child("Gain" + (level + 1), new Vector2(x, 68f), new Vector2(190f, 44f)).WithText("research.gain", 32f, Palette.Gain);
        // WithText has already bound a localized text to this label, so Text is set here and the
        // level's gain can be filled in as its argument.
        gain.GameObject.GetComponent<LocalizedLabel>()!.Text!.Arguments = [item.Gain(level)];
        return slider;
    }

    private static void BuildLockCover(GameObject card, ResearchTemplate view)
    {
        // The cover leaves the line's name readable, so a player sees what the unlock is for.
        var cover = card.Child("Lock", new Vector2(0f, 25f), new Vector2(CardSize.X, CardSize.Y - 50f));
        // With y growing downwards the card spans -110 to 110 and the cover -60 to 110, which
        // leaves the name's line, centred at -78, in view.
        cover.AddComponent<Panel>().Fill = Palette.Crust.WithAlpha(235);
        view.unlockPanel = cover;
        cover.Child("LockIcon", new Vector2(-405f, 0f), new Vector2(110f, 110f)).WithImage("lock");
        var unlock = cover.Child("UnlockButton", new Vector2(250f, 0f), new Vector2(400f, 130f)).WithImage("button", Palette.Cheese);
        var caption = unlock.Child("Caption", new Vector2(0f, -30f), new Vector2(380f, 50f)).WithText("research.unlock", 40f, Palette.Crust);
        var coin = unlock.Child("CoinIcon", new Vector2(-90f, 28f), new Vector2(50f, 50f)).WithImage("pizza-coin");
        view.priceText = unlock.Child("Price", new Vector2(40f, 28f), new Vector2(200f, 50f)).WithLabel("0", 40f, Palette.Crust);
        view.unlockButton = unlock.AddComponent<Button>();
        var priced = PricedButtons.Priced(unlock, Currency.Coins, view.item.Price);
        PricedButtons.AnswerUnpaidClicks(priced, [caption.GameObject, coin, view.priceText.GameObject], 40f, Palette.Crust, PricedButtons.PanelShake);
        view.RequiredText = cover.Child("Required", new Vector2(60f, 0f), new Vector2(760f, 80f)).WithLabel("", 40f, Palette.Dough);
        // The required text goes to the template apart from its label, which starts blank with no
        // LocalizedLabel, so the template has to write it.
        view.localizedString = card.World.Localized("research.required");
    }
}
