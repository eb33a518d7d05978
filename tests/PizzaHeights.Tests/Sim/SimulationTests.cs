using PizzaHeights.Production;
using PizzaHeights.Sim;

namespace PizzaHeights.Tests.Sim;

public class SimulationTests
{
    [Fact]
    public void Bad_arguments_end_the_simulator_with_exit_code_2()
    {
        Assert.Equal(Program.BadUsage, Program.Main(["--bot", "smart"]));
    }

    [Fact]
    public void Two_minutes_of_greedy_play_count_every_coin_earned_as_a_pizza_sold()
    {
        using var simulation = new Simulation(SimOptions.Default with { Seconds = 120, Bot = BotKind.Greedy });

        simulation.Run(csv: null);
        var summary = simulation.Summary(wallSeconds: 1);

        var price = SalesDepartment.Instiance!.price;
        Assert.Equal(120, summary.GameSeconds);
        Assert.True(summary.PizzasSold > 0);
        Assert.Equal(summary.CoinsEarned, summary.PizzasSold * price, 6);
        Assert.True(summary.PizzasCooked >= summary.PizzasSold);
        Assert.InRange(summary.FirstUpgradeSecond ?? double.NaN, 1, 60);
        Assert.True(summary.Purchases > 1);
    }

    [Fact]
    public void Without_a_bot_nothing_is_bought_and_the_coins_earned_stay_in_the_wallet()
    {
        using var simulation = new Simulation(SimOptions.Default with { Seconds = 60 });

        simulation.Run(csv: null);
        var summary = simulation.Summary(wallSeconds: 1);

        Assert.Equal(0, summary.Purchases);
        Assert.Null(summary.FirstUpgradeSecond);
        Assert.Equal(summary.CoinsEarned, summary.Coins, 6);
        Assert.All(summary.Tower.Floors, floor => Assert.Equal(1, floor.Level));
    }
}
