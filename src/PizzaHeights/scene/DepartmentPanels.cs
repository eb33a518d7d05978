using System.Globalization;
using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Presentation;
using PizzaHeights.Production;
using PizzaHeights.Tower;

namespace PizzaHeights.Scene;

/// <summary>
/// The three upgrade panels (the kitchens' shared one, the elevator's, the sales department's) and the
/// buttons on the tower that open them. Each panel lists its figures with the next level's gain, the
/// level and the next milestone with the bar towards it and the gems it pays, and an upgrade button
/// with the price. The tower's buttons show the same price, so the panels need no price row of their own.
/// </summary>
public static class DepartmentPanels
{
    private const float RowHeight = 150f;
    private static readonly Vector2 UpgradeAt = new(0f, 480f);

    /// <summary>Under the shaft, a little in from the screen's edge, so an open panel covers the button whole.</summary>
    private static readonly Vector2 ElevatorButtonAt = new(ElevatorScene.ShaftX + 0.5f, -1.3f);

    public static void Build(GameObject layer, UIManager ui, TowerParts tower, TowerManager manager)
    {
        BuildKitchenPanel(layer, ui, manager);
        BuildElevatorPanel(layer, ui, tower.Elevator, tower.Sales.GameObject);
        BuildSalesPanel(layer, ui, tower.Sales);
    }

    private static void BuildKitchenPanel(GameObject layer, UIManager ui, TowerManager manager)
    {
        var panel = ScreenPanels.AddPanel(layer, ui, "KitchenPanel", "panel.kitchen");
        panel.AddComponent<KitchenPanelTitle>().Name(panel.Require<Label>("Title"));
        ui.KitchenUpgradePanel = panel;
        var view = panel.AddComponent<KitchenUI>();
        view.totalChefText = Row(panel, 0, "Chefs", "stat.chefs");
        view.chefSpeedText = Row(panel, 1, "Walking speed", "stat.walkingSpeed");
        view.perPizzaText = Row(panel, 2, "Pizzas per batch", "stat.pizzasPerBatch");
        Fill(view, panel, manager.UpgradeButton, () => manager.currentKitchen);
        ui.kitchenView = view;
    }

    private static void BuildElevatorPanel(GameObject layer, UIManager ui, Elevator elevator, GameObject salesRoot)
    {
        var panel = ScreenPanels.AddPanel(layer, ui, "ElevatorPanel", "panel.elevator");
        var view = panel.AddComponent<ElevatorUI>();
        view.elevatorSpeedText = Row(panel, 0, "Speed", "stat.speed");
        view.elevatorCapacityText = Row(panel, 1, "Capacity", "stat.capacity");
        view.pizzaCountText = Row(panel, 2, "Load", "stat.load");
        Fill(view, panel, elevator.Upgrade, () => elevator);
        elevator.myUI = view;
        view.upgradePriceText = OpenButton(salesRoot, "ElevatorButton", ElevatorButtonAt, ui, panel, "upgrade.elevator.tooltip", () => elevator.upgradePrice);
    }

    private static void BuildSalesPanel(GameObject layer, UIManager ui, SalesDepartment sales)
    {
        var panel = ScreenPanels.AddPanel(layer, ui, "SalesPanel", "panel.sales");
        var view = panel.AddComponent<SalesUI>();
        view.deliverySpeedText = Row(panel, 0, "Walking speed", "stat.walkingSpeed");
        view.deliverCapacityText = Row(panel, 1, "Pizzas per run", "stat.pizzasPerRun");
        view.totalDeliveryText = Row(panel, 2, "Delivery men", "stat.deliveryMen");
        view.pizzaCountText = Row(panel, 3, "In stock", "stat.inStock");
        Fill(view, panel, sales.Upgrade, () => sales);
        sales.myUI = view;
        view.upgradePriceText = OpenButton(sales.GameObject, "UpgradeButton", new Vector2(3.4f, 1.4f), ui, panel, "upgrade.sales.tooltip", () => sales.upgradePrice);
    }

    /// <summary>The upgrade button's price, greying and "Not enough coins" all follow the levels the selector asks for.</summary>
    private static void Fill(DepertmantUI view, GameObject panel, Action upgrade, Func<Department?> station)
    {
        var progress = Progress(panel);
        (view.levelText, view.targetLevelText, view.levelSlider) = (progress.Level, progress.Target, progress.Bar);
        view.milestoneCue = progress.Cue;
        view.buySelector = BuyAmountButtons.Build(panel, view, station);
        var button = UpgradeButton(panel, upgrade, () => station()?.Quote(view.Amount) ?? default);
        view.upgradePriceTextInButton = button.Price;
        view.upgradeCaption = button.Caption;
        view.upParticle = button.Burst;
    }

    private static Label Row(GameObject panel, int index, string name, string captionKey)
    {
        var y = -400f + (index * RowHeight);
        panel.Child(name, new Vector2(-240f, y), new Vector2(440f, 110f)).WithText(captionKey, 48f, Palette.Crust, TextAlign.Left);
        return panel.Child(name + "Value", new Vector2(250f, y), new Vector2(420f, 130f)).WithLabel("0", 56f, Palette.Slate, TextAlign.Right);
    }

    /// <summary>The level, the bar towards the next milestone, that milestone and the gems it pays, and the cue of reaching it.</summary>
    private static (Label Level, Label Target, Slider Bar, MilestoneCue Cue) Progress(GameObject panel)
    {
        var level = panel.Child("Level", new Vector2(-330f, 200f), new Vector2(320f, 110f)).WithText(DepertmantUI.LevelCaption, 52f, Palette.Crust, TextAlign.Left);
        var bar = panel.Child("LevelBar", new Vector2(20f, 200f), new Vector2(320f, 44f)).AddComponent<Slider>();
        var target = panel.Child("TargetLevel", new Vector2(250f, 200f), new Vector2(120f, 90f)).WithLabel("10", 52f, Palette.Tomato);
        var gems = "+" + Department.MilestoneGems.ToString(CultureInfo.InvariantCulture);
        panel.Child("MilestoneGemIcon", new Vector2(345f, 200f), new Vector2(64f, 64f)).WithImage("gem");
        panel.Child("MilestoneGems", new Vector2(430f, 200f), new Vector2(100f, 80f)).WithLabel(gems, 48f, Palette.Gain, TextAlign.Left);
        return (level, target, bar, BuildCue(panel));
    }

    /// <summary>Sparkles over the bar and a badge with the gems paid that rises from it.</summary>
    private static MilestoneCue BuildCue(GameObject panel)
    {
        var burst = panel.Child("MilestoneBurst", new Vector2(20f, 200f), new Vector2(320f, 44f)).AddComponent<ParticleEffect>();
        burst.Kind = BurstKind.Sparkles;
        var badge = panel.Child("MilestoneBadge", new Vector2(20f, 110f), new Vector2(300f, 110f), active: false);
        var icon = badge.Child("Gem", new Vector2(-60f, 0f), new Vector2(96f, 96f)).WithImage("gem").GetComponent<Image>()!;
        var cue = panel.AddComponent<MilestoneCue>();
        cue.burst = burst;
        cue.badge = badge;
        cue.gemIcon = icon;
        cue.gemsText = badge.Child("Gems", new Vector2(60f, 0f), new Vector2(150f, 110f)).WithLabel("+2", 80f, Palette.Gain, TextAlign.Left);
        return cue;
    }

    /// <summary>
    /// The burst of a purchase is a sibling drawn before the button, so it sprays out from behind it and
    /// never covers the new price.
    /// </summary>
    private static (Label Price, Label Caption, ParticleEffect Burst) UpgradeButton(GameObject panel, Action upgrade, Func<LevelQuote> quote)
    {
        var burst = panel.Child("UpgradeBurst", UpgradeAt, new Vector2(560f, 150f)).AddComponent<ParticleEffect>();
        var button = PricedButtons.Inline(panel, "UpgradeButton", UpgradeAt, new Vector2(560f, 150f), DepertmantUI.OneLevelCaption, Palette.Gain, () => quote().Price);
        button.Priced.paidBy = () => quote().Affordable;
        PricedButtons.AnswerUnpaidClicks(button, 56f, PricedButtons.PanelShake);
        button.Button.OnClick.Add(upgrade);
        return (button.Price, button.Caption, burst);
    }

    /// <summary>
    /// The tower's button of a station: it opens the panel, and shows the upgrade's price there too. Its
    /// caption only says "Upgrade", so its tooltip names the station it opens.
    /// </summary>
    private static Label OpenButton(GameObject parent, string name, Vector2 position, UIManager ui, GameObject panel, string tooltipKey, Func<double> price)
    {
        var button = PricedButtons.Stacked(parent, name, position, new Vector2(2.4f, 1.1f), "upgrade.button", Palette.Gain, Colour.White, price);
        button.Button.WithTooltip(tooltipKey).OnClick.Add(() => ui.OpenPanel(panel));
        return button.Price;
    }
}
