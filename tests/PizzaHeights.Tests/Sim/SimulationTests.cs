/*
 * Plays whole games through Simulation and checks its accounting, its exit codes and what it
 * writes to the data folder. The order is the same throughout: construct with RunOptions, call
 * Run, then take Summary before disposing. With a folder given, the run continues the game saved
 * there and writes its result back at the end, so several tests chain two runs on one folder.
 * SalesDepartment.Instiance belongs to the running game and is read while the simulation is still
 * open.
 */
using PizzaHeights.Persistence;
using PizzaHeights.Production;
using PizzaHeights.Sim;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Sim;

public class SimulationTests
{
    [Theory]
    [InlineData(new[] { "--bot", "smart" }, Program.BadUsage)]
    [InlineData(new[] { "--seconds" }, Program.BadUsage)]
    [InlineData(new[] { "--seconds", "1", "--csv", "/no-such-folder-of-pizza-heights/minutes.csv" }, Program.FilesFailed)]
    [InlineData(new[] { "--help" }, 0)]
    [InlineData(new[] { "--seconds", "1" }, 0)]
    public void The_simulator_exits_with_a_code_that_says_how_it_ended(string[] args, int code)
    {
        // Main is called inside the test process, so its return value stands for the exit code.
        // Wrong arguments and files that cannot be written have codes of their own, while help and
        // a finished run both give 0.
        Assert.Equal(code, Program.Main(args));
    }

    [Fact]
    public void Two_minutes_of_greedy_play_count_every_coin_earned_as_a_pizza_sold()
    {
        // The null leaves out the data folder, so the game starts afresh.
        using var simulation = new Simulation(new RunOptions(120, BotKind.Greedy, null));

        simulation.Run([]);
        var summary = simulation.Summary(wallSeconds: 1);

        var price = SalesDepartment.Instiance!.price;
        Assert.Equal(120, summary.GameSeconds);
        Assert.True(summary.PizzasSold > 0);
        Assert.Equal(summary.CoinsEarned, summary.PizzasSold * price, 6);
        // Pizzas still on their way through the chain when time runs out are cooked but not sold,
        // so the two counts need not be equal.
        Assert.True(summary.PizzasCooked >= summary.PizzasSold);
        // FirstUpgradeSecond is null when nothing was bought. NaN then lies outside the range, so
        // the test fails with a plain message and not on a null value.
        Assert.InRange(summary.FirstUpgradeSecond ?? double.NaN, 1, 60);
        Assert.True(summary.Purchases > 1);
    }

    [Fact]
    public void Without_a_bot_nothing_is_bought_and_the_coins_earned_stay_in_the_wallet()
    {
        using var simulation = new Simulation(new RunOptions(60, BotKind.None, null));

        simulation.Run([]);
        var summary = simulation.Summary(wallSeconds: 1);

        Assert.Equal(0, summary.Purchases);
        Assert.Null(summary.FirstUpgradeSecond);
        // The game starts with an empty wallet and nothing is spent, so the balance equals the
        // earnings.
        Assert.Equal(summary.CoinsEarned, summary.Coins, 6);
        Assert.All(summary.Tower.Floors, floor => Assert.Equal(1, floor.Level));
    }

    [Fact]
    public void A_run_on_a_saved_game_goes_on_from_it_and_counts_only_what_it_earns()
    {
        var folder = Directory.CreateTempSubdirectory("pizza-heights-sim-").FullName;
        try
        {
            var first = Summarize(new RunOptions(90, BotKind.Greedy, folder));
            // The save is read between the runs, because the second run writes to the same folder.
            var saved = PlayerDataJson.Parse(File.ReadAllBytes(Path.Combine(folder, Game.SaveFile)));
            var second = Summarize(new RunOptions(30, BotKind.None, folder));

            Assert.True(second.CoinsEarned > 0);
            // Coins less the run's own earnings give the balance it started with: 530 at the end
            // with 30 earned means 500 at the start. Without a bot nothing is spent, so the sum
            // holds and the levels below stay as they were.
            Assert.Equal(saved.Coin, second.Coins - second.CoinsEarned, 6);
            Assert.Equal(first.Tower.Floors.Select(floor => floor.Level), second.Tower.Floors.Select(floor => floor.Level));
            Assert.Equal(first.Tower.Elevator.Level, second.Tower.Elevator.Level);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void While_it_runs_the_folder_on_the_disk_is_untouched_and_the_end_writes_the_game_there()
    {
        using var folder = new TempFolder();
        var during = new FolderAtMinute(folder, stopAt: null);
        using (var simulation = new Simulation(new RunOptions(90, BotKind.Greedy, folder.Path)))
        {
            simulation.Run([during]);
        }

        // These names were noted at the first game minute, in the middle of the 90-second run.
        // Only the lock file was there, so the game had not yet been saved to the disk.
        Assert.Equal(["PizzaHeights.lock"], during.Names);
        Assert.Equal(["PizzaHeights.lock", "ply.dat", "ply.dat.bak", "prefs.json", "prefs.json.bak"], folder.Names());
        Assert.Equal(File.ReadAllText(folder["ply.dat"]), File.ReadAllText(folder["ply.dat.bak"]));
    }

    [Fact]
    public void A_run_stopped_half_way_as_by_ctrl_c_quits_writes_its_folder_and_the_next_run_goes_on_from_it()
    {
        using var folder = new TempFolder();
        SimSummary stopped;
        using (var simulation = new Simulation(new RunOptions(3600, BotKind.Greedy, folder.Path)))
        {
            // The log cancels its own token when it is told of minute 2, so an hour-long run ends
            // after 2 * 60 = 120 game seconds.
            var stopper = new FolderAtMinute(folder, stopAt: 2);
            simulation.Run([stopper], stopper.Stop);
            stopped = simulation.Summary(wallSeconds: 1);
        }

        var saved = PlayerDataJson.Parse(File.ReadAllBytes(folder["ply.dat"]));
        var next = Summarize(new RunOptions(30, BotKind.None, folder.Path));

        Assert.Equal(120, stopped.GameSeconds);
        Assert.True(stopped.Purchases > 1);
        Assert.Equal(stopped.Tower.Floors.Select(floor => floor.Level), next.Tower.Floors.Select(floor => floor.Level));
        Assert.Equal(saved.Coin, next.Coins - next.CoinsEarned, 6);
    }

    [Fact]
    public void A_late_towers_sales_are_counted_exactly_however_many_pizzas_stand_in_its_chain()
    {
        using var folder = new TempFolder();
        // Forty floors at level 75, with the kitchen count one above the number of floors. This
        // makes production, and with it the coin sums, very large.
        var late = new PlayerData(0, 0, 0, 41, 0, 75, [.. Enumerable.Repeat(75, 40)], [.. Enumerable.Repeat(0.0, 40)], 75, 0);
        File.WriteAllBytes(folder[Game.SaveFile], PlayerDataJson.ToBytes(late));

        using var simulation = new Simulation(new RunOptions(60, BotKind.None, folder.Path));
        simulation.Run([]);
        var summary = simulation.Summary(wallSeconds: 1);

        Assert.True(summary.PizzasSold > 0);
        // The two sums are compared as a ratio because, at this size, a double cannot hold six
        // decimals and an absolute tolerance would mean little. The check on PizzasSold above
        // keeps the division from being by zero.
        Assert.Equal(1, summary.CoinsEarned / (summary.PizzasSold * SalesDepartment.Instiance!.price), 9);
    }

    /// <summary>
    /// The simulation is disposed before the caller gets the summary, so the next run can open the
    /// same folder.
    /// </summary>
    private static SimSummary Summarize(RunOptions options)
    {
        using var simulation = new Simulation(options);
        simulation.Run([]);
        return simulation.Summary(wallSeconds: 1);
    }
}
