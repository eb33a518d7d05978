/*
 * Builds the catalogue that the theories on priced controls run over, mapping a readable name to a
 * path, a currency, a way to reach the control, its price and a value that a paid press changes.
 * The fixed entries are written out, and those of the shop are generated from the shop's current
 * values. The catalogue is filled once, when the class is first used, while the delegates run
 * later inside a test. Each call of Reach starts a game and hands it to the test, which disposes
 * of it; price and effect are to be read after that.
 */
using PizzaHeights.Boosts;
using PizzaHeights.Content;
using PizzaHeights.Headless;
using PizzaHeights.Presentation;
using PizzaHeights.Tests.Production;
using PizzaHeights.Tests.Support;
using static PizzaHeights.Tests.Boosts.ResearchGame;

namespace PizzaHeights.Tests.Presentation;

/// <summary>Every control of the game that costs something, by name.</summary>
internal static class PricedControls
{
    private const string Shop = "Canvas/Panels/Shop";

    public static readonly IReadOnlyDictionary<string, PricedControl> All = Build();

    /// <summary>
    /// Theories receive the names and look the control up in All, so each control is reported as a
    /// case of its own.
    /// </summary>
    public static TheoryData<string> Names => [.. All.Keys];

    /// <summary>
    /// Runs during class initialisation, before a test has started its game. Anything that needs a
    /// running game therefore has to stay inside a lambda.
    /// </summary>
    private static Dictionary<string, PricedControl> Build()
    {
        var controls = new Dictionary<string, PricedControl>
        {
            ["kitchen upgrade"] = Station("Tower/Floor0/Unlocked/UpgradeButton", "Canvas/Panels/KitchenPanel/UpgradeButton", "kitchen", () => Chain.Floor(0).Level),
            ["elevator upgrade"] = Station("Tower/SalesDepartment/ElevatorButton", "Canvas/Panels/ElevatorPanel/UpgradeButton", "elevator", () => Chain.Cabin.Level),
            ["sales upgrade"] = Station("Tower/SalesDepartment/UpgradeButton", "Canvas/Panels/SalesPanel/UpgradeButton", "sales", () => Chain.Sales.Level),
            ["floor on sale"] = new("Tower/Floor1/Locked/UnlockButton", Currency.Coins, () => Game.Running(), () => Chain.Tower.newFloorPrice, () => Chain.Tower.kitchens.Count),
            ["research unlock"] = new($"{Panel}/{Ketchup}/Lock/UnlockButton", Currency.Coins, OnResearch, () => ResearchLines.Current.Lines[0].CoinPrice, () => ResearchContoller.Instiance!.temps[0].Item().IsUnlocked()),
            ["research speed-up"] = new($"{Panel}/Running/SpeedUp", Currency.ResearchPoints, Researching, () => ResearchLines.Current.SpeedUp.ResearchPoints, () => Controller.countdownTime),
        };
        var items = ShopValues.Current.Items;
        for (var i = 0; i < items.Count; i++)
        {
            // The lambdas below outlive the loop, and a for loop has one variable for all its
            // rounds. Without this copy each of them would see the final value, items.Count, and
            // index past the end.
            var index = i;
            // Decides both the page the item's path lies on and the tab button that opens that
            // page; the two must agree or the control is not on screen.
            var buff = items[i].Type == PizzaHeights.Frame.Enums.ShopItemType.Buff;
            controls["shop item " + items[i].ItemName] = new(
                $"{Shop}/{(buff ? "BuffTab" : "TimeLapseTab")}/{items[i].ItemName}/Buy",
                Currency.Gems,
                () => InShop(buff ? "BuffButton" : "TimeButton"),
                () => ShopValues.Current.Items[index].Price,
                () => ShopManager.Instiance!.itemTemplates[index].ShopItem.piece);
        }

        foreach (var pack in ShopValues.Current.CoinPacks)
        {
            // Paid in gems but measured in coins, since coins are what the pack delivers. The
            // foreach variable is new in each round, so the lambda may capture it directly.
            controls["coin pack of " + pack.Hour + " hours"] = new($"{Shop}/TimeLapseTab/CoinPack{pack.Hour}/Buy", Currency.Gems, () => InShop("TimeButton"), () => pack.Price, () => Game.Wallet.GetCoin());
        }

        var deals = ShopValues.Current.SponsorPrices;
        for (var i = 0; i < deals.Count; i++)
        {
            var price = deals[i];
            // A deal needs more coins than its price. At a price of 1000 the least paying balance
            // is 1001, so the test one unit short holds exactly 1000 and expects a refusal.
            controls["sponsor deal " + i] = new($"{Shop}/Sponsors/Deal{i}", Currency.Coins, () => InShop("BuffButton"), () => price, Chosen, StrictlyMore: true);
        }

        return controls;
    }

    /// <summary>
    /// The level is wrapped in a new lambda because a Func of int does not convert to a Func of
    /// object; the wrapper boxes the value.
    /// </summary>
    private static PricedControl Station(string opener, string path, string station, Func<int> level) =>
        new(path, Currency.Coins, () => Opened(opener), () => StationFigures.Of(station).Price, () => level());

    private static HeadlessHost Opened(string opener)
    {
        var host = Game.Running();
        host.Click(opener);
        return host;
    }

    /// <summary>The shop on one of its pages, over a tower that stands still so the coins stay as the test sets them.</summary>
    private static HeadlessHost InShop(string tab)
    {
        var host = Game.Quiet();
        host.Click("Canvas/BottomBar/Shop");
        host.Click($"{Shop}/{tab}");
        return host;
    }

    private static HeadlessHost OnResearch()
    {
        var host = Game.Quiet();
        host.OpenResearch();
        return host;
    }

    private static HeadlessHost Researching()
    {
        var host = StartedWith(2, (Cola, 2));
        host.World.Find("Tower")!.SetActive(false);
        host.Research(Cola);
        return host;
    }

    private static object Chosen() => ShopPanelSponsors().currentSponsorInt;

    /// <summary>
    /// Found through the wallet of the current game, as an effect delegate is given no host. It is
    /// looked up on each call, so it belongs to the game that the test has just started.
    /// </summary>
    private static SponsorManager ShopPanelSponsors() =>
        Game.Wallet.World.Find($"{Shop}/Sponsors")!.GetComponent<SponsorManager>()!;
}
