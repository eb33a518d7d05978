/*
 * Drives the real scene through a headless host to check how Escape puts away cards and panels and
 * when a button's tooltip appears. xUnit builds a new instance of the class for each case, so the
 * host field starts fresh and Dispose ends it. The tests open things by a click or by switching
 * objects on, send input through PressEscape or Hover, and read the outcome from object visibility
 * and the pointer's tooltip. Both helpers set the input first and then step the host, because the
 * game reacts to it in the step.
 */
using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Platform.Input;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Presentation;

/// <summary>Escape puts away what is on top, and every control without a caption explains itself on hover.</summary>
public sealed class DesktopHabitsTests : IDisposable
{
    private const string Card = "Canvas/Popups/OfflineRevenue";
    private const string Settings = "Canvas/Panels/Settings";

    private readonly HeadlessHost host = GameHost.Start();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Canvas/HUD/Settings", Settings)]
    [InlineData("Tower/Floor0/Unlocked/UpgradeButton", "Canvas/Panels/KitchenPanel")]
    [InlineData("Tower/SalesDepartment/ElevatorButton", "Canvas/Panels/ElevatorPanel")]
    [InlineData("Tower/SalesDepartment/UpgradeButton", "Canvas/Panels/SalesPanel")]
    public void Escape_closes_the_open_panel_and_frees_the_pan(string opener, string panel)
    {
        host.Click(opener);

        PressEscape();

        Assert.False(host.IsShown(panel));
        Assert.False(host.IsShown("Canvas/CloseButton"));
        Assert.False(host.Cam().panelActive);
    }

    [Fact]
    public void Escape_puts_the_card_on_top_away_first_then_the_panel_under_it_and_then_does_nothing()
    {
        host.Click("Canvas/HUD/Settings");
        host.Ui().OpenOfflineRevenuePanel(600, 90);

        PressEscape();
        // Visibility is copied after each press, since the next press changes what the host
        // reports. The expected run is card gone with settings still shown, then both gone, then
        // no change.
        var afterFirst = (host.IsShown(Card), host.IsShown(Settings));
        PressEscape();
        var afterSecond = (host.IsShown(Card), host.IsShown(Settings));
        PressEscape();

        Assert.Equal((false, true), afterFirst);
        Assert.Equal((false, false), afterSecond);
        Assert.False(host.IsShown(Settings));
    }

    /// <summary>Each card's own way out answers Escape, and only that card goes: what lies under it stays.</summary>
    [Theory]
    [InlineData("Canvas/Popups/EventReward")]
    [InlineData("Canvas/Popups/KeptAside")]
    [InlineData("Canvas/Popups/ResearchUnlocked")]
    [InlineData("Canvas/Popups/CloudCopy")]
    [InlineData("Canvas/Popups/Wheel")]
    [InlineData("Canvas/Popups/GiftWon")]
    [InlineData("Canvas/Panels/Prestige/Confirm")]
    public void Escape_takes_the_way_out_of_the_card_on_top_and_leaves_the_panel_under_it(string card)
    {
        host.Click("Canvas/HUD/Settings");
        // Taken before the card appears, so the last check proves that leaving by Escape neither
        // pays nor costs coins.
        var coins = CoinManager.Instiance!.GetCoin();
        // Switching the card on directly skips the play that would lead to it, so one test body
        // serves every card.
        host.World.Find(card)!.SetActive(true);
        // The prestige confirmation is a child of the prestige panel and shows only while that
        // parent is active too. The other cards are checked over the settings panel opened above.
        var under = card.StartsWith("Canvas/Panels/Prestige", StringComparison.Ordinal) ? "Canvas/Panels/Prestige" : Settings;
        if (under != Settings)
        {
            host.World.Find(under)!.SetActive(true);
        }

        PressEscape();

        Assert.False(host.IsShown(card));
        Assert.True(host.IsShown(under));
        Assert.Equal(coins, CoinManager.Instiance!.GetCoin());
    }

    /// <summary>Every button of the scene, shown or not: one without a caption of its own needs a tooltip.</summary>
    [Fact]
    public void Every_control_without_a_caption_has_a_tooltip()
    {
        var buttons = host.World.FindAll<Button>().ToList();
        // The path of each offending button is collected, so a failure names the buttons that need
        // a tooltip.
        var silent = buttons.Where(button => !HasCaption(button.GameObject) && button.Tooltip.Length == 0).Select(button => button.GameObject.Path);

        Assert.Empty(silent);
        // Keeps the check above from passing on an empty list: one known button must be found with
        // its known tooltip.
        Assert.Contains(buttons, button => button.GameObject.Path == "Canvas/HUD/Settings" && button.Tooltip == "Settings");
    }

    /// <summary>Three buttons of the tower all read "Upgrade": hovering says which station each one opens.</summary>
    [Theory]
    [InlineData("Tower/Floor0/Unlocked/UpgradeButton", "This floor's kitchen: see it and upgrade it")]
    [InlineData("Tower/SalesDepartment/ElevatorButton", "The elevator: see it and upgrade it")]
    [InlineData("Tower/SalesDepartment/UpgradeButton", "The sales department: see it and upgrade it")]
    public void The_towers_upgrade_buttons_name_the_station_they_open(string path, string tooltip)
    {
        Assert.Equal(tooltip, host.World.Find(path)!.GetComponent<Button>()!.Tooltip);
    }

    [Fact]
    public void A_tooltip_shows_once_the_pointer_has_rested_on_its_control_and_goes_with_a_press_or_a_move_away()
    {
        var settings = host.World.Find("Canvas/HUD/Settings")!.Position;
        var seen = new List<string>();
        // The delay in whole frames, rounded up so that this many steps cover it even when it is
        // no multiple of the step.
        var frames = (int)Math.Ceiling(PointerRouter.TooltipDelaySeconds / HeadlessHost.DefaultStepSeconds);

        // Two frames short of the delay nothing may show yet; the four further frames on the same
        // spot end two past it.
        Hover(settings, frames - 2);
        seen.Add(host.World.Pointer.Tooltip ?? "-");
        Hover(settings, 4);
        seen.Add(host.World.Pointer.Tooltip ?? "-");
        host.Touch(TouchPhase.Began, settings);
        host.Step();
        seen.Add(host.World.Pointer.Tooltip ?? "-");
        host.Touch(TouchPhase.Canceled, settings);
        host.Step();
        // The pointer rests here for longer than the whole delay, so a missing tooltip comes from
        // the place and not from too short a wait.
        Hover(new Vector2(20f, 1000f), frames + 1);
        seen.Add(host.World.Pointer.Tooltip ?? "-");

        Assert.Equal(["-", "Settings", "-", "-"], seen);
    }

    /// <summary>
    /// Searches the whole subtree, so a button whose text sits on a child counts as captioned. A
    /// label with empty text does not count, and the search goes on below it.
    /// </summary>
    private static bool HasCaption(GameObject node) =>
        node.GetComponent<Label>() is { Text.Length: > 0 } || node.Children.Any(HasCaption);

    private void Hover(Vector2 at, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            host.World.Input.Set(null, hover: at);
            host.Step();
        }
    }

    private void PressEscape()
    {
        // The input is reset before the key goes in, so a hover or touch from an earlier step does
        // not mix with the press.
        host.World.Input.Set(null);
        host.World.Input.Press(Key.Escape);
        host.Step();
    }
}
