/*
 * Checks what a priced button shows and how it answers a press, both when the wallet pays and when
 * it falls short. The first tests use a table of seven paths with caption and price source, and
 * open the panel that holds the control where there is one. The next two take the shared catalogue
 * of priced controls and compare the effect of a press at the least paying balance and one unit
 * below it. The remaining tests press the kitchen upgrade of a fresh game, which cannot be paid,
 * to follow the message and the shake through taps, repeated clicks and a closed panel.
 */
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Platform.Input;
using PizzaHeights.Presentation;
using PizzaHeights.Scene;
using PizzaHeights.Tests.Production;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Presentation;

public class PricedButtonTests
{
    private const string FloorButton = "Tower/Floor0/Unlocked/UpgradeButton";
    private const string ElevatorButton = "Tower/SalesDepartment/ElevatorButton";
    private const string SalesButton = "Tower/SalesDepartment/UpgradeButton";
    private const string UnlockButton = "Tower/Floor1/Locked/UnlockButton";
    private const string KitchenUpgrade = "Canvas/Panels/KitchenPanel/UpgradeButton";
    private const string ElevatorUpgrade = "Canvas/Panels/ElevatorPanel/UpgradeButton";
    private const string SalesUpgrade = "Canvas/Panels/SalesPanel/UpgradeButton";

    /// <summary>Every control that buys something: the tower's buttons (which open the panels) and the purchases themselves.</summary>
    public static TheoryData<string, string, string> Controls => new()
    {
        { FloorButton, "Upgrade", "kitchen" },
        { ElevatorButton, "Upgrade", "elevator" },
        { SalesButton, "Upgrade", "sales" },
        { UnlockButton, "Buy floor", "floor" },
        { KitchenUpgrade, "Upgrade", "kitchen" },
        { ElevatorUpgrade, "Upgrade", "elevator" },
        { SalesUpgrade, "Upgrade", "sales" },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void A_priced_control_says_what_it_does_and_shows_its_price_beside_the_coin(string path, string caption, string what)
    {
        using var host = Game.Running();
        // Some paths lie inside a panel, so it is opened before the labels are read.
        OpenPanelOf(host, path);

        Assert.Equal(caption, host.Text(path + "/Caption"));
        // The expected text goes through the game's own number formatter, so the test pins which
        // price is shown and not how numbers are abbreviated.
        Assert.Equal(new UIManager().NumberFormatter(Price(what)), host.Text(path + "/Price"));
        Assert.Equal("pizza-coin", host.World.Find(path + "/Coin")!.GetComponent<Image>()!.Sprite);
    }

    [Theory]
    [MemberData(nameof(Controls))]
    public void A_priced_control_is_dimmed_while_the_coins_fall_short_of_its_price_and_stays_clickable(string path, string caption, string what)
    {
        using var host = Game.Running();
        OpenPanelOf(host, path);
        var button = host.World.Find(path)!.GetComponent<Button>()!;

        SetCoins(Price(what) - 1);
        host.Step();
        Assert.True(button.Dimmed, $"{caption} at {path} is not dimmed one coin short");
        // A grey button must stay interactable, because a press on it is what brings up the
        // explanation.
        Assert.True(button.Interactable);

        SetCoins(Price(what));
        host.Step();
        Assert.False(button.Dimmed, $"{caption} at {path} is dimmed though the coins pay it exactly");
    }

    [Theory]
    [MemberData(nameof(PricedControls.Names), MemberType = typeof(PricedControls))]
    public void A_priced_control_the_wallet_just_pays_is_bright_and_a_press_acts_without_a_word_of_complaint(string name)
    {
        var control = PricedControls.All[name];
        using var host = control.Reach();
        control.SetBalance(control.LeastPaying);
        host.Step();
        // Taken after the balance is set, since for a coin pack the effect is the coin balance
        // itself, and as late as possible so that the difference comes from the press.
        var effect = control.Effect();

        Assert.False(host.World.Find(control.Path)!.GetComponent<Button>()!.Dimmed, $"{name} is greyed though the wallet pays it");
        host.Click(control.Path);
        host.Step();

        Assert.NotEqual(effect, control.Effect());
        // A paid press may remove the control or leave it without a message object. Either counts
        // as no complaint, hence the null checks that fall back to false.
        Assert.False(host.World.Find(control.Path)?.Find(PricedButtons.MessageName)?.ActiveInHierarchy ?? false, $"{name}: a paid press was answered as unpaid");
        Assert.DoesNotContain("not-enough-coins", host.Audio.Audible);
    }

    [Theory]
    [MemberData(nameof(PricedControls.Names), MemberType = typeof(PricedControls))]
    public void A_priced_control_one_unit_short_is_greyed_and_a_press_buys_nothing_and_says_why_with_a_shake_and_a_low_note(string name)
    {
        var control = PricedControls.All[name];
        using var host = control.Reach();
        control.SetBalance(control.LeastPaying - 1);
        host.Step();
        // Balance and effect are kept as a pair, so a refused press that takes money without
        // delivering, or delivers without taking money, fails the comparison below.
        var before = (Balance: PricedControl.Balance(control.Currency), Effect: control.Effect());
        var button = host.World.Find(control.Path)!;
        // The resting place has to be noted before the press, as the shake moves this very object.
        var rest = button.LocalPosition;

        Assert.True(button.GetComponent<Button>()!.Dimmed, $"{name} is bright one unit short");
        host.Click(control.Path);
        host.Step();
        host.Step();

        Assert.Equal(before, (PricedControl.Balance(control.Currency), control.Effect()));
        var message = control.Path + "/" + PricedButtons.MessageName;
        Assert.True(host.IsShown(message), $"{name} says nothing");
        // The label may break the sentence over lines, so line breaks are turned into spaces
        // before it is compared with the one-line message.
        Assert.Equal(control.Message, host.Text(message).Replace('\n', ' '));
        Assert.False(host.IsShown(control.Path + "/Price"), "the message shares the button with the price");
        // Two frames after the press the button has to be caught away from its resting place,
        // which is how the test sees the shake.
        Assert.NotEqual(rest, button.LocalPosition);
        // The same clip is expected whatever the currency, so controls paid in gems or research
        // points are held to it as well.
        Assert.Contains("not-enough-coins", host.Audio.Audible);

        // The full display time is run on top of the two frames already spent, so the message must
        // be over and the price back.
        host.RunFor(NotEnough.ShowSeconds);

        Assert.Equal(rest, button.LocalPosition);
        Assert.False(host.IsShown(message));
        Assert.True(host.IsShown(control.Path + "/Price"));
    }

    [Fact]
    public void A_player_s_tap_on_a_greyed_upgrade_button_is_answered_too()
    {
        using var host = Game.Running();
        host.Click(FloorButton);
        host.Step();
        var button = host.World.Find(KitchenUpgrade)!;

        // Goes through touch input, with a frame between finger down and finger up, where the
        // other tests call Click. No balance is set: the coins of a fresh game fall short, which
        // the Dimmed check confirms.
        host.Touch(TouchPhase.Began, button.Position);
        host.Step();
        host.Touch(TouchPhase.Ended, button.Position);
        host.Step();

        Assert.True(button.GetComponent<Button>()!.Dimmed);
        Assert.True(host.IsShown(KitchenUpgrade + "/" + PricedButtons.MessageName));
        // The floor is still at level 1, so the answered tap bought nothing.
        Assert.Equal(1, Chain.Floor(0).Level);
    }

    [Fact]
    public void Clicks_in_a_row_keep_the_message_up_and_the_button_comes_back_to_where_it_stood()
    {
        using var host = Game.Running();
        var (button, rest) = OpenKitchenPanel(host);

        // Clicks at about 0, 0.1, 0.2, 0.3 and 0.4 seconds land while the button may still be
        // shaking. If a click took the displaced position for the resting one, the button would
        // end up shifted.
        for (var click = 0; click < 5; click++)
        {
            host.Click(KitchenUpgrade);
            host.RunFor(0.1);
        }

        Assert.True(host.IsShown(KitchenUpgrade + "/" + PricedButtons.MessageName));
        host.RunFor(NotEnough.ShowSeconds);
        Assert.Equal(rest, button.LocalPosition);
        // Each of the five refused clicks has to sound, including those made while the message is
        // already up.
        Assert.Equal(5, host.Audio.Audible.Count(clip => clip == "not-enough-coins"));
    }

    [Fact]
    public void Closing_the_panel_while_it_answers_puts_the_button_back_at_once()
    {
        using var host = Game.Running();
        var (button, rest) = OpenKitchenPanel(host);
        host.Click(KitchenUpgrade);
        host.Step();
        host.Step();

        // Closed two frames into the answer and reopened without waiting out the display time, so
        // closing itself must restore both the position and the price.
        host.Click("Canvas/CloseButton");
        host.Click(FloorButton);
        host.Step();

        Assert.Equal(rest, button.LocalPosition);
        Assert.True(host.IsShown(KitchenUpgrade + "/Price"));
    }

    /// <summary>Opens floor 0's panel; its upgrade button, and where it stands at rest.</summary>
    private static (GameObject Button, System.Numerics.Vector2 AtRest) OpenKitchenPanel(HeadlessHost host)
    {
        // The position is read straight after opening and before any press, which makes it a true
        // resting place for the later comparisons.
        host.Click(FloorButton);
        var button = host.World.Find(KitchenUpgrade)!;
        return (button, button.LocalPosition);
    }

    /// <summary>
    /// Opens the panel a path lies in by clicking its tower button: a path under
    /// Canvas/Panels/SalesPanel leads to a click on SalesButton. Paths in the tower match no branch
    /// and need no click.
    /// </summary>
    private static void OpenPanelOf(HeadlessHost host, string path)
    {
        if (path.StartsWith("Canvas/Panels/KitchenPanel", StringComparison.Ordinal))
        {
            host.Click(FloorButton);
        }
        else if (path.StartsWith("Canvas/Panels/ElevatorPanel", StringComparison.Ordinal))
        {
            host.Click(ElevatorButton);
        }
        else if (path.StartsWith("Canvas/Panels/SalesPanel", StringComparison.Ordinal))
        {
            host.Click(SalesButton);
        }
    }

    /// <summary>
    /// Adds the gap between the wanted and the present balance, which is negative when coins have
    /// to go.
    /// </summary>
    private static void SetCoins(double coins) => Game.Wallet.AddCoin(coins - Game.Wallet.GetCoin());

    /// <summary>
    /// Reads the live figure, so a game must be running. The floor price comes from the tower, and
    /// the other names are passed on to the station figures.
    /// </summary>
    private static double Price(string what) => what switch
    {
        "floor" => Chain.Tower.newFloorPrice,
        _ => StationFigures.Of(what).Price,
    };
}
