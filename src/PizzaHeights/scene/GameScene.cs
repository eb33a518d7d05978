/*
 * Assembles the whole game by creating objects, adding components and assigning their references
 * in code. Build runs the steps: the world layer first, then the canvas, then the core managers
 * that refer to both, and last the panels and features that look those managers up. The steps
 * share no fields; they pass on TowerParts and the canvas, or find objects by path, so an object's
 * name and its place in the sequence are both part of the contract.
 */
using System.Numerics;
using PizzaHeights.Ads;
using PizzaHeights.Boosts;
using PizzaHeights.Content;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Frame;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Audio;
using PizzaHeights.Presentation;
using PizzaHeights.Rewards;
using PizzaHeights.Services;
using PizzaHeights.Tower;

namespace PizzaHeights.Scene;

/// <summary>
/// Builds the game world and wires its authored references. The world layer is in world units (y up,
/// one storey is 4.2 units); the screen layer hangs under the canvas in canvas pixels.
/// </summary>
public static class GameScene
{
    public const float StoreyHeight = 4.2f;
    /// <summary>
    /// The camera rig also uses this and BottomBarHeight to work out how much of the view the bars
    /// leave free, so a change here moves the camera's limits as well as the bars.
    /// </summary>
    public const float HudHeight = 160f;
    public const float BottomBarHeight = 180f;

    /// <summary>
    /// Each Require needs its object to exist already. UIManager and TowerManager are added in
    /// BuildCore, so the lookups of them must stay below that call, and the panel builders that
    /// take them must stay below the lookups.
    /// </summary>
    public static void Build(World world)
    {
        world.Services.Localization.Initialize(StringTables.Current);
        var tower = BuildWorldLayer(world);
        var ui = BuildScreenLayer(world);
        SaveWarningScene.Build(ui);
        BuildCore(world, tower, ui);
        PresentationScene.Build(world);
        // BuildScreenLayer creates no "Panels" child, so this path depends on one of the builders
        // called above.
        var panels = world.Require("Canvas/Panels");
        var uiManager = world.Require<UIManager>("Canvas");
        var towerManager = world.Require<TowerManager>("Core/TowerManager");
        DepartmentPanels.Build(panels, uiManager, tower, towerManager);
        var bottomBar = world.Require<BottomBar>("Canvas/BottomBar");
        PrestigeEntry.Build(bottomBar, panels, uiManager, towerManager);
        ServicesScene.Build(world, bottomBar, panels, uiManager, towerManager);
        StatisticsPanel.Build(world, panels, world.Require("Canvas/Popups"), uiManager);
        ShopScene.Build(world, bottomBar, panels, uiManager);
        ResearchPanel.Build(world, bottomBar, panels, world.Require("Canvas/Popups"), uiManager);
        RewardScene.Build(world, bottomBar);
        TutorialScene.Build(world, towerManager);
        ShortcutKeys.Build(world);
    }

    private static TowerParts BuildWorldLayer(World world)
    {
        CameraRig.Build(world);
        var tower = TowerScene.Build(world);
        // The rig is built before the tower, so its roof can only be assigned here, once the tower
        // has returned one.
        world.Require<CamControl>("Camera").roof = tower.Roof;
        // BuildCore finds this object by its name, so the two strings must match.
        world.CreateObject("BuffManager").AddComponent<BuffManager>();
        world.CreateObject("EventManager").AddComponent<EventManager>();
        world.CreateObject("ResearchContoller").AddComponent<ResearchContoller>();
        return tower;
    }

    private static GameObject BuildScreenLayer(World world)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.Size = new Vector2(Canvas.Width, Canvas.Height);
        // With the canvas placed at half its own size, children are positioned from the screen's
        // centre. Here y grows downwards, unlike in the world layer: the HUD's (160 - height) / 2
        // is negative and puts its upper edge on the screen's top, while the bottom bar's positive
        // offset puts its lower edge on the screen's bottom.
        canvas.LocalPosition = canvas.Size / 2f;
        canvas.AddComponent<Canvas>();
        var hud = canvas.Child("HUD", new Vector2(0f, (HudHeight - Canvas.Height) / 2f), new Vector2(Canvas.Width, HudHeight)).WithImage("hud-bar", Palette.Tomato).Solid();
        // The counter names are also the paths by which BuildCore finds these labels, "HUD/Coins"
        // and so on. Only the coin counter gets a LabelAnimation.
        AddCounter(hud, "Coins", "pizza-coin", -480f, 230f, NumberFormat.WidestAmount).GameObject.AddComponent<LabelAnimation>();
        AddCounter(hud, "Gems", "gem", -150f, 200f, NumberFormat.WidestWholeAmount);
        AddCounter(hud, "Research", "research", 150f, 215f, NumberFormat.WidestWholeAmount);
        canvas.Child("BottomBar", new Vector2(0f, (Canvas.Height - BottomBarHeight) / 2f), new Vector2(Canvas.Width, BottomBarHeight)).WithImage("hud-bar", Palette.Crust).Solid().AddComponent<BottomBar>();
        return canvas;
    }

    /// <summary>
    /// A counter's type is sized for the widest amount it can show, so it keeps one size while the number
    /// changes, and its box ends before the next icon, so the number never runs into it.
    /// </summary>
    private static Label AddCounter(GameObject hud, string name, string icon, float iconX, float width, string widest)
    {
        hud.Child(name + "Icon", new Vector2(iconX, 0f), new Vector2(90f, 90f)).WithImage(icon);
        // The box starts 50 right of the icon's centre, 5 past its edge. For the coins that is
        // -430, and with a width of 230 it ends at -200, again 5 short of the gem icon, whose left
        // edge is at -195.
        var label = hud.Child(name, new Vector2(iconX + 50f + (width / 2f), 0f), new Vector2(width, 72f)).WithLabel("0", 52f, Colour.White, TextAlign.Left);
        label.WidestText = widest;
        return label;
    }

    /// <summary>
    /// Needs the tower and the "BuffManager" object from the world layer, and the HUD counters from
    /// the screen layer, so it runs after both.
    /// </summary>
    private static void BuildCore(World world, TowerParts tower, GameObject ui)
    {
        var core = world.CreateObject("Core");
        var game = core.Child("GameManager", Vector2.Zero).AddComponent<GameManager>();
        game.salesDepartment = tower.Sales;
        game.elevator = tower.Elevator;
        game.buffManager = world.Require<BuffManager>("BuffManager");
        var towerManager = core.Child("TowerManager", Vector2.Zero).AddComponent<TowerManager>();
        TowerScene.Wire(towerManager, tower);
        var gpgs = core.Child("GPGSManager", Vector2.Zero).AddComponent<GPGSManager>();
        towerManager.gpgs = gpgs;
        towerManager.achievements = core.Child("Achievements", Vector2.Zero).AddComponent<Achievements>();
        // Added to the canvas object itself rather than under Core, which is why Build looks it up
        // at "Canvas".
        var uiManager = ui.AddComponent<UIManager>();
        uiManager.coinText = ui.Require<Label>("HUD/Coins");
        uiManager.gemText = ui.Require<Label>("HUD/Gems");
        uiManager.researchPoinText = ui.Require<Label>("HUD/Research");
        ui.AddComponent<AudioSource>();

        // Made before any priced button, so each one finds it when first shown.
        core.Child("PriceWatch", Vector2.Zero).AddComponent<PriceWatch>();
        // The list mixes managers created above, because other references needed them first, with
        // ones created in place. Each must appear once, as the same instance that was wired:
        // creating a second GameManager here would give Core one without its elevator and sales
        // department.
        Manager[] managers =
        [
            core.Child("DataManagerJson", Vector2.Zero).AddComponent<DataManagerJson>(),
            core.Child("DataManager", Vector2.Zero).AddComponent<DataManager>(),
            core.Child("AudioManager", Vector2.Zero).AddComponent<AudioManager>(),
            core.Child("CoinManager", Vector2.Zero).AddComponent<CoinManager>(),
            game,
            towerManager,
            uiManager,
            core.Child("ShopManager", Vector2.Zero).AddComponent<ShopManager>(),
            core.Child("ADManager", Vector2.Zero).AddComponent<ADManager>(),
            gpgs,
        ];
        // The array is assigned once AddComponent has returned, so code that runs during that call
        // cannot see the managers yet.
        core.AddComponent<Core>().managers = managers;
    }
}
