using System.Numerics;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Widgets;
using PizzaHeights.Presentation;
using PizzaHeights.Production;
using PizzaHeights.Tower;

namespace PizzaHeights.Scene;

/// <summary>
/// The three upgrade panels (the kitchens' shared one, the elevator's, the sales department's) and the
/// buttons on the tower that open them. Each panel lists its figures with the next level's gain, the
/// level and the next milestone with the bar towards it, and an upgrade button with the price.
/// </summary>
public static class DepartmentPanels
{
    private const float RowHeight = 150f;

    public static void Build(GameObject layer, UIManager ui, TowerParts tower, TowerManager manager)
    {
        BuildKitchenPanel(layer, ui, manager);
        BuildElevatorPanel(layer, ui, tower.Elevator, tower.Sales.GameObject);
        BuildSalesPanel(layer, ui, tower.Sales);
    }

    private static void BuildKitchenPanel(GameObject layer, UIManager ui, TowerManager manager)
    {
        var panel = ScreenPanels.AddPanel(layer, ui, "KitchenPanel", "panel.kitchen");
        ui.KitchenUpgradePanel = panel;
        ui.totalChefText = Row(panel, 0, "Chefs", "stat.chefs");
        ui.chefSpeedText = Row(panel, 1, "Walking speed", "stat.walkingSpeed");
        ui.perPizzaText = Row(panel, 2, "Pizzas per batch", "stat.pizzasPerBatch");
        var progress = Progress(panel);
        (ui.levelText, ui.targetLevelText, ui.levelSlider) = (progress.Level, progress.Target, progress.Bar);
        var upgrade = UpgradeButton(panel, manager.UpgradeButton);
        ui.KitchenUpgradePriceText = upgrade.Price;
        ui.upParticle = upgrade.Burst;
    }

    private static void BuildElevatorPanel(GameObject layer, UIManager ui, Elevator elevator, GameObject salesRoot)
    {
        var panel = ScreenPanels.AddPanel(layer, ui, "ElevatorPanel", "panel.elevator");
        var view = panel.AddComponent<ElevatorUI>();
        view.elevatorSpeedText = Row(panel, 0, "Speed", "stat.speed");
        view.elevatorCapacityText = Row(panel, 1, "Capacity", "stat.capacity");
        view.pizzaCountText = Row(panel, 2, "Load", "stat.load");
        Fill(view, panel, elevator.Upgrade);
        elevator.myUI = view;
        OpenButton(salesRoot, "ElevatorButton", new Vector2(ElevatorScene.ShaftX, -1.3f), ui, panel);
    }

    private static void BuildSalesPanel(GameObject layer, UIManager ui, SalesDepartment sales)
    {
        var panel = ScreenPanels.AddPanel(layer, ui, "SalesPanel", "panel.sales");
        var view = panel.AddComponent<SalesUI>();
        view.deliverySpeedText = Row(panel, 0, "Walking speed", "stat.walkingSpeed");
        view.deliverCapacityText = Row(panel, 1, "Pizzas per run", "stat.pizzasPerRun");
        view.totalDeliveryText = Row(panel, 2, "Delivery men", "stat.deliveryMen");
        view.pizzaCountText = Row(panel, 3, "In stock", "stat.inStock");
        Fill(view, panel, sales.Upgrade);
        sales.myUI = view;
        OpenButton(sales.GameObject, "UpgradeButton", new Vector2(3.4f, 1.4f), ui, panel);
    }

    private static void Fill(DepertmantUI view, GameObject panel, Action upgrade)
    {
        var progress = Progress(panel);
        (view.levelText, view.targetLevelText, view.levelSlider) = (progress.Level, progress.Target, progress.Bar);
        var button = UpgradeButton(panel, upgrade);
        view.upgradePriceTextInButton = button.Price;
        view.upParticle = button.Burst;
        view.upgradePriceText = Row(panel, "Upgrade price", "upgrade.price", 330f, "Price");
    }

    private static Label Row(GameObject panel, int index, string name, string captionKey) =>
        Row(panel, name, captionKey, -400f + (index * RowHeight), name + "Value");

    private static Label Row(GameObject panel, string name, string captionKey, float y, string valueName)
    {
        panel.Child(name, new Vector2(-240f, y), new Vector2(440f, 110f)).WithText(captionKey, 48f, Palette.Crust, TextAlign.Left);
        return panel.Child(valueName, new Vector2(250f, y), new Vector2(420f, 130f)).WithLabel("0", 56f, Palette.Slate, TextAlign.Right);
    }

    private static (Label Level, Label Target, Slider Bar) Progress(GameObject panel)
    {
        var level = panel.Child("Level", new Vector2(-300f, 200f), new Vector2(360f, 110f)).WithText(DepertmantUI.LevelCaption, 52f, Palette.Crust, TextAlign.Left);
        var bar = panel.Child("LevelBar", new Vector2(60f, 200f), new Vector2(360f, 44f)).AddComponent<Slider>();
        var target = panel.Child("TargetLevel", new Vector2(330f, 200f), new Vector2(160f, 90f)).WithLabel("10", 52f, Palette.Tomato);
        return (level, target, bar);
    }

    private static (Label Price, ParticleEffect Burst) UpgradeButton(GameObject panel, Action upgrade)
    {
        var button = panel.Child("UpgradeButton", new Vector2(0f, 480f), new Vector2(560f, 150f)).WithImage("button", Palette.Gain);
        button.AddComponent<Button>().OnClick.Add(upgrade);
        var price = button.Child("Price", new Vector2(40f, 0f), new Vector2(380f, 110f)).WithLabel("0", 64f, Colour.White);
        button.Child("Coin", new Vector2(-190f, 0f), new Vector2(80f, 80f)).WithImage("pizza-coin");
        var burst = button.Child("Burst", Vector2.Zero, button.Size).AddComponent<ParticleEffect>();
        return (price, burst);
    }

    private static void OpenButton(GameObject parent, string name, Vector2 position, UIManager ui, GameObject panel)
    {
        var button = parent.Child(name, position, new Vector2(1.5f, 0.8f)).WithImage("button", Palette.Gain);
        button.Child("Caption", Vector2.Zero, button.Size).WithText("upgrade.button", 36f, Colour.White);
        button.AddComponent<Button>().OnClick.Add(() => ui.OpenPanel(panel));
    }
}
