using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform.Input;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>
/// The keyboard's shortcuts to the controls a desktop player reaches for most: the bottom bar's panels by
/// their initial, the settings, and on an open upgrade panel its upgrade and how many levels it buys.
/// Escape, which takes the way out of what is on top, is the UI manager's own.
/// </summary>
public static class ShortcutKeys
{
    public const string EscapeShown = "Esc";
    public const string EscapeText = "keys.escape";

    private static readonly string[] UpgradePanels = ["Canvas/Panels/KitchenPanel", "Canvas/Panels/ElevatorPanel", "Canvas/Panels/SalesPanel"];

    public static readonly Shortcut[] Table =
    [
        new([Key.S], "S", "keys.shop", Buttons("Canvas/BottomBar/Shop")),
        new([Key.R], "R", "keys.research", Buttons("Canvas/BottomBar/Research")),
        new([Key.P], "P", "keys.prestige", Buttons("Canvas/BottomBar/Prestige")),
        new([Key.W], "W", "keys.wheel", Buttons("Canvas/BottomBar/WheelSlot/Wheel")),
        new([Key.L], "L", "keys.leaders", Buttons("Canvas/BottomBar/Leaderboard")),
        new([Key.A], "A", "keys.awards", Buttons("Canvas/BottomBar/Achievements")),
        new([Key.O, Key.Comma], "O  ,", "keys.settings", Buttons("Canvas/HUD/Settings")),
        new([Key.U], "U", "keys.upgrade", OnUpgradePanels("UpgradeButton")),
        new([Key.One], "1", "keys.buyOne", OnUpgradePanels(BuyAmountButtons.RowName + "/" + BuyAmountButtons.ChoiceNames[0])),
        new([Key.Two], "2", "keys.buyTen", OnUpgradePanels(BuyAmountButtons.RowName + "/" + BuyAmountButtons.ChoiceNames[1])),
        new([Key.Three], "3", "keys.buyMax", OnUpgradePanels(BuyAmountButtons.RowName + "/" + BuyAmountButtons.ChoiceNames[2])),
        new([Key.X], "X", "keys.buyNext", NextAmount),
    ];

    /// <summary>The keys, and their list on the settings panel, built last so the list's card lies over every row of the panel.</summary>
    public static void Build(World world)
    {
        world.Require("Canvas").AddComponent<KeyboardShortcuts>().shortcuts = Table;
        var list = ShortcutsCard.Build(world.Require("Canvas/Panels/Settings"));
        world.Require<Button>("Canvas/HUD/Settings").OnClick.Add(() => list.SetActive(false));
    }

    private static Func<World, IEnumerable<Button?>> Buttons(params string[] paths) =>
        world => paths.Select(path => world.Require<Button>(path));

    /// <summary>The control of that name on whichever upgrade panel is open.</summary>
    private static Func<World, IEnumerable<Button?>> OnUpgradePanels(string control) =>
        Buttons([.. UpgradePanels.Select(panel => panel + "/" + control)]);

    /// <summary>The amount after the chosen one on whichever upgrade panel is open.</summary>
    private static IEnumerable<Button?> NextAmount(World world) =>
        UpgradePanels.Select(panel => world.Require<BuySelector>(panel + "/" + BuyAmountButtons.RowName).Next);
}
