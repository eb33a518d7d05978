/*
 * Builds the research panel and fills the fields of the scene's existing ResearchContoller with
 * the widgets it drives. Build adds the strip of the running research, then a ResearchCard per
 * configured line, splits the cards into pages, and ends with the unlock pop-up and the bottom bar
 * entry that opens the panel. The controller must already be in the world, and the layer must sit
 * at "Canvas/Panels" for the paths here to resolve. RewardScene later looks up the "Running" strip
 * by path to hang its ad button on it, so this build has to come first.
 */
using System.Numerics;
using PizzaHeights.Boosts;
using PizzaHeights.Content;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>
/// The research panel: at the top the running research (the line's icon, the level's background and the
/// next one's, a bar and the countdown), below it one card per research line with its level bars, its
/// research button and the lock cover; its entry on the bottom bar; and the pop-up of a line unlocked.
/// </summary>
public static class ResearchPanel
{
    /// <summary>
    /// Ordered by level: the strip shows two neighbours, starting with entries 0 and 1. The
    /// controller receives this same array, not a copy, so a change to an element would show in
    /// both places.
    /// </summary>
    public static readonly string[] LevelBackgrounds = ["research-level-1", "research-level-2", "research-level-3", "research-level-4"];

    /// <summary>
    /// Has to match the name "Research" given to AddPanel in Build; UnlockPath builds on it, so
    /// renaming the panel alone would break lookups of the unlock buttons.
    /// </summary>
    public const string PanelPath = "Canvas/Panels/Research";

    /// <summary>The cards that fit under the running research; more lines turn to further pages.</summary>
    public const int CardsPerPage = 4;

    /// <summary>
    /// Centre of the top card. At 220 high its upper edge is at -335, just below the running strip,
    /// which ends at -340.
    /// </summary>
    private static readonly Vector2 FirstCard = new(0f, -225f);
    private static readonly Vector2 PageRow = new(0f, 602f);
    private static readonly ListLayout Cards = new(ResearchCard.CardSize, new Vector2(0f, 5f), ResearchCard.CardSize.X);

    public static void Build(World world, BottomBar bottomBar, GameObject layer, GameObject popups, UIManager ui)
    {
        // Throws, naming the path, when the world has no such object or the object lacks the
        // component, so a broken scene stops here and not at the first click.
        var controller = world.Require<ResearchContoller>("ResearchContoller");
        var panel = ScreenPanels.AddPanel(layer, ui, "Research", "research.title");
        BuildRunning(panel, controller);
        var lines = ResearchLines.Current.Lines;
        controller.speedUp = ResearchLines.Current.SpeedUp;
        // Runs parallel to the configured lines: temps[i] is the card of lines[i], across all
        // pages.
        controller.temps = new ResearchTemplate[lines.Count];
        // A page never holds more than CardsPerPage, and a short list counts just its own cards: 6
        // lines give 4, 2 lines give 2.
        var onAPage = Math.Min(lines.Count, CardsPerPage);
        for (var i = 0; i < lines.Count; i++)
        {
            var item = new Research(lines[i], world.Services.Preferences, world.Services.Localization, world.Services.Log);
            controller.temps[i] = ResearchCard.Build(panel, item, Cards.Place(i % CardsPerPage, onAPage, FirstCard));
        }

        // Needs the finished array, since reading GameObject from an entry not yet filled would
        // throw.
        ListPages.Build(panel, [.. controller.temps.Select(card => card.GameObject)], CardsPerPage, PageRow);

        BuildUnlockedCard(popups, controller);
        BuildEntry(bottomBar, ui, panel);
    }

    /// <summary>The unlock button on the card of the research line <paramref name="key"/>.</summary>
    public static string UnlockPath(string key) => $"{PanelPath}/{key}/Lock/UnlockButton";

    private static void BuildRunning(GameObject panel, ResearchContoller controller)
    {
        // Drawn under the band, so it reads only while no research runs.
        panel.Child("Idle", new Vector2(0f, -415f), new Vector2(900f, 70f)).WithText("research.idle", 40f, Palette.Slate);
        // Starts hidden and covers the idle text when shown, having the same centre and a larger
        // size. RewardScene finds it by the name "Running".
        var running = panel.Child("Running", new Vector2(0f, -415f), new Vector2(980f, 150f), active: false);
        running.AddComponent<Panel>().Fill = Palette.Crust;
        controller.researchPanel = running;
        controller.bgLevel = LevelBackgrounds;
        // Built before the icon that shares its centre, so it stays behind; at 130 against 96 it
        // shows a rim of 17 around the icon. The pair for the next level on the right works the
        // same way.
        controller.firstBg = running.Child("LevelBackground", new Vector2(-400f, 0f), new Vector2(130f, 130f)).WithImage(LevelBackgrounds[0]).GetComponent<Image>();
        controller.one = running.Child("Icon", new Vector2(-400f, 0f), new Vector2(96f, 96f)).WithImage("").GetComponent<Image>();
        controller.secBg = running.Child("NextBackground", new Vector2(400f, 0f), new Vector2(130f, 130f)).WithImage(LevelBackgrounds[1]).GetComponent<Image>();
        controller.two = running.Child("NextIcon", new Vector2(400f, 0f), new Vector2(96f, 96f)).WithImage("").GetComponent<Image>();
        running.Child("Caption", new Vector2(-90f, -44f), new Vector2(400f, 46f)).WithText("research.running", 40f, Palette.Dough);
        controller.slider = running.Child("Bar", new Vector2(-90f, 2f), new Vector2(400f, 36f)).AddComponent<Slider>();
        controller.countdownText = running.Child("Countdown", new Vector2(-90f, 46f), new Vector2(400f, 46f)).WithLabel("00:00:00", 44f, Palette.Cheese);
        BuildSpeedUp(running, controller);
    }

    /// <summary>The button that spends research points on the running research: the minutes it takes off over its price.</summary>
    private static void BuildSpeedUp(GameObject running, ResearchContoller controller)
    {
        // Fits the gap between the bar, which ends at x 110, and the next level's background,
        // which starts at 335: the button spans 128 to 308. Widening any of the three means moving
        // the others.
        var button = running.Child("SpeedUp", new Vector2(218f, 0f), new Vector2(180f, 120f)).WithImage("button", Palette.Cheese);
        var faster = button.Child("Minutes", new Vector2(0f, -26f), new Vector2(170f, 50f)).WithText("research.speedup", 36f, Palette.Crust);
        LocalizedText.Show(faster, controller.speedUp.Minutes);
        var icon = button.Child("PointIcon", new Vector2(-40f, 28f), new Vector2(46f, 46f)).WithImage("research");
        var price = controller.speedUp.ResearchPoints.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var priceLabel = button.Child("Price", new Vector2(25f, 28f), new Vector2(80f, 46f)).WithLabel(price, 36f, Palette.Crust);
        var control = button.AddComponent<Button>().WithTooltip("research.speedup.tooltip");
        var priced = PricedButtons.Priced(button, Currency.ResearchPoints, () => controller.speedUp.ResearchPoints);
        PricedButtons.AnswerUnpaidClicks(priced, [faster.GameObject, icon, priceLabel.GameObject], 32f, Palette.Crust, PricedButtons.PanelShake, twoLines: true);
        // The click goes straight to the controller, which does the spending; this class only
        // builds the button and its price display.
        control.OnClick.Add(controller.SpendResearchPoints);
    }

    private static void BuildUnlockedCard(GameObject popups, ResearchContoller controller)
    {
        // One hidden card serves all unlocks. The controller holds it and the icon's image, so it
        // can set the picture and show the card again.
        var card = popups.Child("ResearchUnlocked", Vector2.Zero, new Vector2(760f, 560f), active: false);
        card.AddComponent<Panel>().Fill = Palette.Dough;
        card.Child("Title", new Vector2(0f, -190f), new Vector2(680f, 90f)).WithText("research.unlocked.title", 60f, Palette.Crust);
        controller.unlockSprite = card.Child("Icon", new Vector2(0f, -20f), new Vector2(180f, 180f)).WithImage("").GetComponent<Image>();
        var close = card.Child("Close", new Vector2(0f, 180f), new Vector2(340f, 110f)).WithImage("button", Palette.Cheese);
        close.Child("Label", Vector2.Zero, close.Size).WithText("research.unlocked.close", 52f, Palette.Crust);
        // Closing hides the card without destroying it, which keeps the controller's references
        // valid for the next unlock.
        close.AddComponent(new Button { AnswersEscape = true }).OnClick.Add(() => card.SetActive(false));
        controller.unlockPanel = card;
    }

    private static void BuildEntry(BottomBar bottomBar, UIManager ui, GameObject panel)
    {
        var entry = ScreenPanels.AddBarEntry(bottomBar, "Research", "research.entry", "research", Palette.Dough);
        // AddBarEntry has already put a Button on the entry, so the lookup finds one. Opening goes
        // through the UI manager, whose list AddPanel put this panel on.
        entry.GetComponent<Button>()!.OnClick.Add(() => ui.OpenPanel(panel));
    }
}
