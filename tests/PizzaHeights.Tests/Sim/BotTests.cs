/*
 * Sets up saved games with a known weak link and compares what the balanced and the greedy bot buy
 * first. StartFrom writes the levels into the record and then sets the coins, and FirstPurchase
 * lets one bot play once and checks that the purchase was really paid for. The last test checks
 * the kitchens' rate from ChainRates against pizzas counted over simulated time, since a balanced
 * choice rests on those rates.
 */
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Sim;
using PizzaHeights.Tests.Production;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Sim;

public class BotTests
{
    /// <summary>
    /// Saved levels of the bought floors, the elevator and the sales department, the coins, the price of
    /// the elevator's next level when a case sets it (0: as the level gives it), and what each bot buys.
    /// Floor 1 at level 1 is the cheapest purchase on sale, but for a cheaper elevator.
    /// </summary>
    public static TheoryData<string, int[], int, int, double, double, PurchaseKind, PurchaseKind> Chains => new()
    {
        { "the cabin cannot carry what floor 2 cooks", [1, 40], 1, 60, 1000, 0, PurchaseKind.ElevatorUpgrade, PurchaseKind.KitchenUpgrade },
        { "the shop cannot sell what the cabin brings", [1, 40], 60, 1, 1000, 0, PurchaseKind.SalesUpgrade, PurchaseKind.KitchenUpgrade },
        { "the floor cooks less than the rest can move", [1], 60, 60, 1000, 1, PurchaseKind.KitchenUpgrade, PurchaseKind.ElevatorUpgrade },
        { "the next floor is affordable", [1], 60, 60, 30000, 0, PurchaseKind.Floor, PurchaseKind.KitchenUpgrade },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void The_balanced_bot_buys_the_next_floor_or_the_station_that_holds_the_chain_back_and_the_greedy_one_the_cheapest(
        string what, int[] floors, int elevator, int sales, double coins, double cabinPrice, PurchaseKind balanced, PurchaseKind greedy)
    {
        // Each bot gets a freshly started game, as the first purchase would change the prices and
        // levels the second bot sees.
        var bought = (
            FirstPurchase(new BalancedBot(), floors, elevator, sales, coins, cabinPrice),
            FirstPurchase(new GreedyBot(), floors, elevator, sales, coins, cabinPrice));

        Assert.True(bought == (balanced, greedy), $"{what}: the balanced bot bought {bought.Item1}, the greedy one {bought.Item2}");
    }

    [Fact]
    public void The_balanced_bot_saves_up_for_the_bottleneck_rather_than_buy_something_cheaper()
    {
        using var host = StartFrom([1, 40], 60, 10, 100);

        Assert.Equal(PurchaseKind.SalesUpgrade, ChainRates.Read().Bottleneck);
        // Null means the bot chose to wait. As nothing was spent, the greedy bot can play in the
        // same game afterwards and show that a cheaper purchase was within reach.
        Assert.Null(new BalancedBot().Play());
        Assert.Equal(100, Game.Wallet.GetCoin());
        Assert.Equal(PurchaseKind.KitchenUpgrade, new GreedyBot().Play()?.Kind);
    }

    [Fact]
    public void The_kitchens_rate_is_what_the_chefs_really_cook()
    {
        using var host = Chain.StartFrom(record => record.KitchensLevels = [30]);
        var rates = ChainRates.Read();
        var ledger = new PizzaHeights.Sim.PizzaLedger();
        ledger.Begin();

        // 120 × 60 = 7200 steps, taken as 120 seconds at 60 steps a second, which is why the count
        // is divided by 120 below. The ledger must observe after every step.
        for (var frame = 0; frame < 120 * 60; frame++)
        {
            host.Step();
            ledger.Observe();
        }

        // Cooking comes in whole pizzas, so the count may differ from the steady rate by 3
        // percent.
        Assert.Equal(rates.Kitchens, ledger.Cooked / 120, rates.Kitchens * 0.03);
    }

    private static PurchaseKind? FirstPurchase(IBot bot, int[] floors, int elevator, int sales, double coins, double cabinPrice)
    {
        using var host = StartFrom(floors, elevator, sales, coins);
        if (cabinPrice > 0)
        {
            // Set on the running cabin, after the start and before the bot looks at the prices.
            Chain.Cabin.upgradePrice = cabinPrice;
        }

        var levels = Levels();

        var made = bot.Play();

        // The bot must buy something; a null here fails the test. The wallet has to fall by just
        // the price reported, and the levels have to change, so neither a free purchase nor a
        // payment for nothing passes.
        Assert.Equal(coins - made!.Value.Price, Game.Wallet.GetCoin(), 6);
        Assert.NotEqual(levels, Levels());
        return made.Value.Kind;
    }

    private static HeadlessHost StartFrom(int[] floors, int elevator, int sales, double coins)
    {
        var host = Chain.StartFrom(record => Save(record, floors, elevator, sales));
        // Adds the difference, so the wallet ends at the wanted sum whatever the game started
        // with.
        Game.Wallet.AddCoin(coins - Game.Wallet.GetCoin());
        return host;
    }

    /// <summary>
    /// The count is one above the bought floors: levels [1, 40] give a KitchenCount of 3. The two
    /// must agree, so change them together.
    /// </summary>
    private static void Save(PlayerData record, int[] floors, int elevator, int sales)
    {
        record.KitchenCount = floors.Length + 1;
        record.KitchensLevels = [.. floors];
        record.ElevatorLevel = elevator;
        record.SalesDepLevel = sales;
    }

    /// <summary>
    /// Joins the levels into one text, so that a change at any station shows in a single
    /// comparison.
    /// </summary>
    private static string Levels() =>
        string.Join(' ', Chain.Tower.kitchens.Select(floor => floor.Level)) + $" {Chain.Cabin.Level} {Chain.Sales.Level}";
}
