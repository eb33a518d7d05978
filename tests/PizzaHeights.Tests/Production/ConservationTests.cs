/*
 * Checks over long runs that pizzas and coins are neither lost nor made up. A PizzaLedger
 * component placed in the world supplies the cooked and sold counts, and the tests weigh them
 * against the stocks read from the chain and the coins in the wallet. The ledger is brought up to
 * date with Look after the last frame and before its counts are read. The last test carries the
 * same balance across a restart.
 */
using PizzaHeights.Headless;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Production;

public sealed class ConservationTests : IDisposable
{
    private const double TenMinutes = 600;

    private readonly HeadlessHost host = Game.Running();
    private readonly PizzaLedger ledger;

    /// <summary>
    /// The ledger is added before a test lets any time pass, so its counts cover the whole run.
    /// </summary>
    public ConservationTests() => ledger = host.World.CreateObject("Ledger").AddComponent<PizzaLedger>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Ten_minutes_of_a_new_game_keep_every_cooked_pizza_and_pay_the_price_for_each_one_sold()
    {
        host.RunFor(TenMinutes);
        ledger.Look();

        // An idle chain would satisfy the balances below as well, so the run must first prove that
        // it sold something.
        Assert.True(ledger.Sold > 100, $"Only {ledger.Sold} pizzas were sold in ten minutes.");
        Assert.Equal(ledger.Cooked, InTheChain() + ledger.Sold, 6);
        // One price multiplies the whole count, which holds as long as the price per pizza stays
        // the same during the run.
        Assert.Equal(Chain.Sales.Price() * ledger.Sold, Game.Wallet.GetCoin(), 6);
    }

    [Fact]
    public void Ten_minutes_of_a_player_who_spends_a_stake_and_every_coin_keep_every_pizza_and_account_for_every_coin()
    {
        const double stake = 1_000_000;
        Game.Wallet.AddCoin(stake);
        var spent = 0.0;
        // Spending once per second mixes purchases with cooking, riding and delivering in
        // progress.
        for (var second = 0; second < TenMinutes; second++)
        {
            host.RunFor(1);
            spent += SpendOnTheCheapest();
        }

        ledger.Look();

        // The list also holds the floor still on sale, so a new game has two entries and a third
        // proves a purchase.
        Assert.True(Chain.Tower.kitchens.Count > 2, "The player bought no floor.");
        Assert.Equal(ledger.Cooked, InTheChain() + ledger.Sold, 6);
        // Income and outlay must meet: the stake plus sales equals what is left plus what was
        // spent.
        Assert.Equal(stake + (Chain.Sales.Price() * ledger.Sold), Game.Wallet.GetCoin() + spent, 6);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_quit_or_a_pause_and_a_new_start_keep_every_pizza_put_down_selling_the_ones_on_the_way(bool quit)
    {
        host.RunFor(127);
        ledger.Look();
        // Stocks and coins are read before the quit or pause, as the restarted game is measured
        // against them.
        var kept = InTheChain();
        var coins = Game.Wallet.GetCoin();
        // The case needs a man on his way at this moment; without one there would be nothing to
        // sell at the restart.
        Assert.Contains(Chain.Sales.deliveryMans, man => man.isMoving);

        if (quit)
        {
            host.Quit();
        }
        else
        {
            host.Pause(true);
        }

        host.Restart();
        host.Step();
        // Turns the coins gained over the restart back into pizzas: 200 coins at a price of 2
        // would be 100 pizzas.
        var onTheWaySold = (Game.Wallet.GetCoin() - coins) / Chain.Sales.Price();
        Assert.Equal(kept, Stocks() + onTheWaySold, 6);
        Assert.True(onTheWaySold > 0);
    }

    /// <summary>On the counters of the bought floors, in the cabin, in the sales stock and on the way.</summary>
    private static double InTheChain()
    {
        var total = Stocks();
        foreach (var man in Chain.Sales.deliveryMans)
        {
            // A man's amount counts while he is moving and is left out while he stands.
            total += man.isMoving ? man.totalPizzaAmount : 0;
        }

        return total;
    }

    /// <summary>On the counters of the bought floors, in the cabin and in the sales stock.</summary>
    private static double Stocks()
    {
        var total = Chain.Cabin.totalPizzaAmount + Chain.Sales.totalPizzaAmount;
        // The last entry is the floor on sale and is skipped: with three entries, floors 0 and 1
        // are added.
        for (var floor = 0; floor < Chain.Tower.kitchens.Count - 1; floor++)
        {
            total += Chain.Floor(floor).totalPizzaAmount;
        }

        return total;
    }

    /// <summary>Buys a floor when it can, else the cheapest level on offer, and returns what it cost.</summary>
    private static double SpendOnTheCheapest()
    {
        var before = Game.Wallet.GetCoin();
        // A floor takes precedence even when a level would be cheaper, and the early return keeps
        // it to one purchase per call.
        if (Chain.Tower.newFloorPrice <= before)
        {
            Chain.Tower.BuyKitchen();
            return before - Game.Wallet.GetCoin();
        }

        // Actions and prices are listed in the same order, since the index of the lowest price
        // picks the action. On a tie the first entry wins, so the elevator comes before sales and
        // sales before the floors.
        Action[] buys = [Chain.Cabin.Upgrade, Chain.Sales.Upgrade, .. Floors().Select(floor => (Action)floor.Upgrade)];
        double[] prices = [Chain.Cabin.upgradePrice, Chain.Sales.upgradePrice, .. Floors().Select(floor => floor.price)];
        var cheapest = Array.IndexOf(prices, prices.Min());
        if (prices[cheapest] <= before)
        {
            buys[cheapest]();
        }

        // Measured from the wallet, so the result is 0 when nothing was affordable.
        return before - Game.Wallet.GetCoin();
    }

    private static IEnumerable<PizzaHeights.Production.Kitchen> Floors() => Chain.Tower.kitchens.Take(Chain.Tower.kitchens.Count - 1);
}
