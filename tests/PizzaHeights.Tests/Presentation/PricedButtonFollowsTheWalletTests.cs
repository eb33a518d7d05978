/*
 * Drives whole headless games to check that priced buttons are repainted when the wallet or a
 * price changes. One theory walks a table of named changes: each entry prepares a game, makes one
 * change, and lists how certain buttons must look on either side of it. Besides the listed
 * buttons, both checks sweep the active priced buttons and compare their look with what they
 * report about the wallet. A second theory takes the shared catalogue of priced controls and moves
 * the balance across each one's threshold and back. Prices are read from the running game, so a
 * host has to be started before any of them is used.
 */
using PizzaHeights.Headless;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Presentation;
using PizzaHeights.Tests.Production;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Presentation;

/// <summary>
/// A priced button is not asked every frame whether the wallet pays it, so each way the balances or the
/// prices change has to reach it: after the frame of the change it is greyed or bright as the wallet
/// now stands, and so is every other priced button on the screen.
/// </summary>
public class PricedButtonFollowsTheWalletTests
{
    private const string FloorButton = "Tower/Floor0/Unlocked/UpgradeButton";
    private const string KitchenPanel = "Canvas/Panels/KitchenPanel/";
    private const string KitchenUpgrade = KitchenPanel + "UpgradeButton";
    private const string FloorOnSale = "Tower/Floor1/Locked/UnlockButton";

    /// <summary>Each change: the game before it, the change itself, and the buttons as they must look before and after.</summary>
    private static readonly Dictionary<string, Change> Changes = new()
    {
        ["coins earned by a sale"] = new(
            host =>
            {
                // One coin short is the nearest balance that must still look grey, so the sale
                // that follows has to carry the wallet over the threshold.
                SetCoins(KitchenPrice - 1);
                host.Step();
            },
            host => host.StepUntil(() => Game.Wallet.GetCoin() >= KitchenPrice, maxSeconds: 60),
            (FloorButton, true, false)),
        ["coins spent on a level"] = new(
            host => OpenKitchenPanelWith(host, KitchenPrice),
            host => host.Click(KitchenUpgrade),
            (FloorButton, false, true),
            (KitchenUpgrade, false, true)),
        ["a level bought with coins left that paid the old price but not the grown one"] = new(
            host => OpenKitchenPanelWith(host, KitchenPrice * 2.1),
            host => host.Click(KitchenUpgrade),
            (FloorButton, false, true),
            (KitchenUpgrade, false, true)),
        ["x10 chosen with coins for one level"] = new(
            host => OpenKitchenPanelWith(host, KitchenPrice),
            host => host.Click(KitchenPanel + "BuyAmount/Ten"),
            (FloorButton, false, false),
            (KitchenUpgrade, false, true)),
        ["x1 chosen again after x10"] = new(
            host =>
            {
                OpenKitchenPanelWith(host, KitchenPrice);
                host.Click(KitchenPanel + "BuyAmount/Ten");
            },
            host => host.Click(KitchenPanel + "BuyAmount/One"),
            (KitchenUpgrade, true, false)),
        ["max chosen and the last coin earned"] = new(
            host =>
            {
                // Starts one coin short with Max chosen, so the button is grey until the single
                // coin added below makes the balance equal the price of one level.
                OpenKitchenPanelWith(host, KitchenPrice - 1);
                host.Click(KitchenPanel + "BuyAmount/Max");
            },
            host =>
            {
                // A direct change of the wallet is followed by a step, because the looks are
                // compared only after a frame has run.
                Game.Wallet.AddCoin(1);
                host.Step();
            },
            (KitchenUpgrade, true, false)),
        ["the floor on sale bought"] = new(
            host =>
            {
                // Exactly the price of the floor, so buying it empties the wallet and both upgrade
                // buttons must turn grey. The button of floor 1 is looked up while that floor is
                // still locked too, and is expected to be bright then.
                SetCoins(Chain.Tower.newFloorPrice);
                host.Step();
            },
            host => host.Click(FloorOnSale),
            (FloorButton, false, true),
            ("Tower/Floor1/Unlocked/UpgradeButton", false, true)),
        ["a prestige that takes the coins"] = new(
            host =>
            {
                // The tower is restarted before the coins are set, so the balance belongs to the
                // restarted game that the prestige then resets.
                host.RestartWithFloors(60, 60, 60, 60);
                SetCoins(1e30);
                host.Step();
            },
            host =>
            {
                host.Click("Canvas/BottomBar/Prestige");
                host.Click("Canvas/Panels/Prestige/Take");
                host.Click("Canvas/Panels/Prestige/Confirm/Yes");
                host.Step();
                host.Step();
            },
            (FloorButton, false, true)),
        ["a saved game with coins pasted over one without"] = new(
            host =>
            {
                // The rich game is exported first and the wallet emptied afterwards. The clipboard
                // then holds 1e30 coins while the running game has none, and only the import can
                // brighten the button.
                SetCoins(1e30);
                host.Click("Canvas/HUD/Settings");
                host.Click("Canvas/Panels/Settings/OpenStatistics");
                host.Click("Canvas/Panels/Statistics/Export");
                host.Click("Canvas/Popups/SavedGameText/Dismiss");
                // The card is dismissed and the coins taken away before the frame, so the look
                // before the change is that of the poor game.
                SetCoins(0);
                host.Step();
            },
            host =>
            {
                host.Click("Canvas/Panels/Statistics/Import");
                host.Click("Canvas/Popups/SavedGameText/Replace");
                host.Step();
                host.Step();
            },
            (FloorButton, true, false)),
    };

    /// <summary>
    /// The theory is fed names, not the entries themselves, since the delegates in an entry cannot
    /// be serialized by the test runner; the test looks the entry up again by name.
    /// </summary>
    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    /// <summary>
    /// Read anew at each use, so after a level is bought it gives the grown price. The table
    /// mentions it only inside lambdas, which keeps it from being read before a game runs.
    /// </summary>
    private static double KitchenPrice => Chain.Floor(0).price;

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void After_the_frame_of_a_change_every_shown_priced_button_is_greyed_exactly_where_the_wallet_does_not_pay(string name)
    {
        var change = Changes[name];
        using var host = Game.Running();
        change.Before(host);
        // Checking the look before the change proves that the change caused the later look, and
        // that the button did not simply start out that way.
        AssertLooks(host, name + ", before", change.Buttons.Select(button => (button.Path, button.DimmedBefore)));

        change.Make(host);

        AssertLooks(host, name, change.Buttons.Select(button => (button.Path, button.DimmedAfter)));
    }

    [Theory]
    [MemberData(nameof(PricedControls.Names), MemberType = typeof(PricedControls))]
    public void A_priced_control_greys_brightens_and_greys_again_as_its_currency_comes_and_goes(string name)
    {
        var control = PricedControls.All[name];
        using var host = control.Reach();
        var button = host.World.Find(control.Path)!.GetComponent<Button>()!;

        // The three balances are worked out before the loop starts. With a least paying balance of
        // 100 the wallet holds 99, 100 and 99, so the button must react in both directions at the
        // exact threshold.
        foreach (var (balance, dimmed) in new[] { (control.LeastPaying - 1, true), (control.LeastPaying, false), (control.LeastPaying - 1, true) })
        {
            control.SetBalance(balance);
            host.Step();
            Assert.True(dimmed == button.Dimmed, $"{name} is {(button.Dimmed ? "greyed" : "bright")} at a balance of {balance}");
        }
    }

    private static void AssertLooks(HeadlessHost host, string when, IEnumerable<(string Path, bool Dimmed)> expected)
    {
        // The listed buttons are found afresh on each call, so the check also holds when the
        // change has rebuilt the world. A wrong path throws with the name of the case instead of
        // failing on a null.
        foreach (var (path, dimmed) in expected)
        {
            var button = host.World.Find(path)?.GetComponent<Button>() ?? throw new InvalidOperationException($"{when}: no button at '{path}'.");
            Assert.True(dimmed == button.Dimmed, $"{when}: {path} is {(button.Dimmed ? "greyed" : "bright")}");
        }

        // Hidden buttons are left out of the sweep: one that is not active need not be up to date
        // until it is shown.
        foreach (var priced in host.World.FindAll<PricedButton>().Where(priced => priced.GameObject.ActiveInHierarchy))
        {
            var dimmed = priced.GameObject.GetComponent<Button>()!.Dimmed;
            // Grey and able to pay must be opposites, so the assertion fails both for a bright
            // button that cannot be paid and for a grey one that can.
            Assert.True(dimmed != priced.CanPay, $"{when}: {priced.GameObject.Path} is {(dimmed ? "greyed" : "bright")} though the wallet {(priced.CanPay ? "pays" : "does not pay")} it");
        }
    }

    private static void OpenKitchenPanelWith(HeadlessHost host, double coins)
    {
        SetCoins(coins);
        host.Click(FloorButton);
    }

    /// <summary>
    /// The wallet is changed by adding, so the difference is added: from 100 coins to a target of
    /// 30 it adds -70.
    /// </summary>
    private static void SetCoins(double coins) => Game.Wallet.AddCoin(coins - Game.Wallet.GetCoin());

    /// <summary>
    /// The buttons are a params list, so an entry can name one or several after its two actions.
    /// Before must leave the game in the first look, and Make must have run the frame that shows
    /// the second.
    /// </summary>
    private sealed record Change(Action<HeadlessHost> Before, Action<HeadlessHost> Make, params (string Path, bool DimmedBefore, bool DimmedAfter)[] Buttons);
}
