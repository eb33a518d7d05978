/*
 * Plays purchases on the kitchen, elevator and sales panels by clicking, then compares the game,
 * the panel and the saved file. Tests name a station by a string, and small switches turn it into
 * an opener, a panel path, a department or a saved level; a name that is neither kitchen nor
 * elevator means sales. A panel is opened before its buttons are clicked, and coins are added from
 * a quote taken at the current level. The milestone test plays two games through Play and compares
 * their Outcome records, while the other tests cover the write count, the preview, the greyed
 * button and the life of the chosen amount.
 */
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Presentation;
using PizzaHeights.Production;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Production;

/// <summary>Buying x10 or max levels at one press, on the three upgrade panels, pressed as a player presses.</summary>
public class BuyAmountTests
{
    /// <summary>
    /// Crosses three stations with two starting levels and two amounts, which gives 12 cases.
    /// </summary>
    public static TheoryData<string, int, BuyAmount> AcrossMilestones()
    {
        // The type arguments follow the order of the theory's parameters: station, start, amount.
        var purchases = new TheoryData<string, int, BuyAmount>();
        foreach (var station in new[] { "kitchen", "elevator", "sales" })
        {
            foreach (var start in new[] { 20, 95 })
            {
                purchases.Add(station, start, BuyAmount.Ten);
                purchases.Add(station, start, BuyAmount.Max);
            }
        }

        return purchases;
    }

    /// <summary>From 20 a purchase passes milestone 25 (a chef or a delivery man joins), from 95 milestone 100 (the sales' third man).</summary>
    [Theory]
    [MemberData(nameof(AcrossMilestones))]
    public void Several_levels_at_one_press_end_where_as_many_single_presses_end(string station, int start, BuyAmount amount)
    {
        // The single press has to be played first, because the level it reaches tells the second
        // game how often to press. From 20 to 30, for example, the second game presses 10 times.
        var together = Play(station, start, amount, singlePresses: null);
        var oneByOne = Play(station, start, amount, singlePresses: together.Level - start);

        // Record equality compares the coins without a tolerance, so one large payment must leave
        // the same amount as the row of small ones.
        Assert.Equal(oneByOne, together);
        // Guards against a purchase too small to test anything: without a milestone passed, the
        // comparison above would say nothing about rewards.
        Assert.True(together.Level > (start == 20 ? 25 : 100), $"the purchase stopped at level {together.Level}, short of the milestone");
        // Ten has a fixed end, 30 or 105. Max ends wherever the coins run out, so here it is
        // compared with its own level and the real check is the equality with the single presses.
        Assert.Equal(amount == BuyAmount.Ten ? start + 10 : together.Level, together.Level);
        // The gems of one milestone show that the reward was paid once, not once per level and not
        // skipped by jumping over level 25 or 100.
        Assert.Equal(Department.MilestoneGems, together.Gems);
    }

    /// <summary>
    /// Ten levels from level 1 end at 11 and so pass milestone 10, which puts levels, coins and
    /// gems into the same purchase.
    /// </summary>
    [Theory]
    [InlineData("kitchen")]
    [InlineData("elevator")]
    [InlineData("sales")]
    public void A_purchase_of_ten_levels_is_one_write_of_the_saved_game_holding_the_levels_the_coins_and_the_gems(string station)
    {
        FaultyFiles? files = null;
        // The callback wraps the disk while the game is being built and keeps the wrapper, so
        // files is set once Running returns.
        using var host = Game.Running(files: disk => files = new FaultyFiles(disk));
        OpenPanel(host, station);
        host.Click(Panel(station) + "BuyAmount/Ten");
        Game.Wallet.AddCoin(Station(station).Quote(BuyAmount.Ten).Price + 1);
        // The baseline is taken after the clicks and the coins that prepare the purchase, so the
        // difference belongs to the upgrade press alone.
        var writes = files!.Count(SavedGameWrite);

        host.Click(Panel(station) + "UpgradeButton");

        Assert.Equal(writes + 1, files.Count(SavedGameWrite));
        var saved = host.Saved();
        // The saved values are compared with the live wallet, so a write made before the payment
        // or before the reward would show up here.
        Assert.Equal((11, Game.Wallet.GetCoin(), Department.MilestoneGems), (SavedLevel(saved, station), saved.Coin, saved.Gem));
    }

    [Theory]
    [InlineData("kitchen")]
    [InlineData("elevator")]
    [InlineData("sales")]
    public void The_button_shows_the_price_of_the_chosen_levels_and_the_figures_they_give(string station)
    {
        // Level 5 plus ten levels gives 15, so the preview has to include what milestone 10 adds,
        // not just ten plain level steps.
        using var host = Chain.StartFrom(record => StationFigures.SaveLevel(record, station, 5));
        OpenPanel(host, station);
        var shop = Station(station);
        // Starts the expected price list with the next level's price, read before the purchase
        // moves it on.
        var prices = new List<double> { shop.NextLevelPrice };

        host.Click(Panel(station) + "BuyAmount/Ten");
        // Price, caption and preview are read before the press, since the purchase makes the panel
        // quote the levels after it.
        var quoted = host.Text(Panel(station) + "UpgradeButton/Price");
        var caption = host.Text(Panel(station) + "UpgradeButton/Caption");
        var (speedLabel, yieldLabel) = GainLabels(station);
        var previewed = (host.Text(Panel(station) + speedLabel), host.Text(Panel(station) + yieldLabel));
        var before = StationFigures.Of(station);
        Game.Wallet.AddCoin(shop.Quote(BuyAmount.Ten).Price + 1);
        // Nine rounds add nine prices to the first, each the previous one times priceMultiply.
        // With a first price of 100 and a factor of 2 the list would run 100, 200, 400 and so on.
        for (var level = 1; level < 10; level++)
        {
            prices.Add(prices[^1] * shop.priceMultiply);
        }

        host.Click(Panel(station) + "UpgradeButton");

        // The figures really reached are the yardstick: the preview must equal the gain from
        // before to after, formatted in the same way.
        var after = StationFigures.Of(station);
        Assert.Equal(NumberFormat.Amount(prices.Sum(), NumberFormat.NewUnitTable()), quoted);
        Assert.Equal("Upgrade x10", caption);
        Assert.Equal(
            (NumberFormat.DecimalWithGain(before.Speed, after.Speed), NumberFormat.AmountWithGain(before.Yield, after.Yield, NumberFormat.NewUnitTable())),
            previewed);
    }

    [Theory]
    [InlineData("kitchen")]
    [InlineData("elevator")]
    [InlineData("sales")]
    public void Ten_levels_the_coins_do_not_all_pay_are_greyed_answer_not_enough_coins_and_buy_nothing(string station)
    {
        using var host = Game.Running();
        OpenPanel(host, station);
        var shop = Station(station);
        // One percent short of the whole price still pays for a single level, so a purchase that
        // bought what it could afford would be caught.
        Game.Wallet.AddCoin(shop.Quote(BuyAmount.Ten).Price * 0.99);
        var coins = Game.Wallet.GetCoin();

        host.Click(Panel(station) + "BuyAmount/Ten");
        // A frame is stepped so that the button can take on the look of the new choice before it
        // is read.
        host.Step();
        var greyed = Button(host, Panel(station) + "UpgradeButton").Dimmed;
        // The greyed button still takes the click, because that click has to bring up the message
        // checked below.
        host.Click(Panel(station) + "UpgradeButton");

        Assert.True(greyed);
        Assert.True(host.World.Find(Panel(station) + "UpgradeButton/" + PizzaHeights.Scene.PricedButtons.MessageName)!.ActiveInHierarchy);
        Assert.Equal((1, coins), (StationFigures.LevelOf(station), Game.Wallet.GetCoin()));
        // Back at one level the same coins are enough, so the greying follows the chosen amount
        // and not just the wallet.
        host.Click(Panel(station) + "BuyAmount/One");
        host.Step();
        Assert.False(Button(host, Panel(station) + "UpgradeButton").Dimmed);
    }

    [Fact]
    public void Max_without_the_coins_of_one_level_is_greyed_at_the_next_level_s_price_and_follows_the_coins_as_they_come()
    {
        // A new game has no coins, so max starts out with no level it could pay for.
        using var host = Game.Running();
        OpenPanel(host, "elevator");
        var burst = host.World.Find(Panel("elevator") + "UpgradeBurst")!.GetComponent<ParticleEffect>()!;
        host.Click(Panel("elevator") + "BuyAmount/Max");
        host.Step();
        // Counted after the choice has settled, so later plays can be told apart from any caused
        // by opening the panel.
        var bursts = burst.PlayCount;

        Assert.True(Button(host, Panel("elevator") + "UpgradeButton").Dimmed);
        // With nothing affordable, max falls back to quoting one level: no count in the caption,
        // and the next level's price.
        Assert.Equal(("Upgrade", "250"), UpgradeFace(host));

        // Ten levels plus one coin make max come out at exactly ten, as the eleventh level costs
        // more than the coin left over.
        Game.Wallet.AddCoin(Chain.Cabin.Quote(BuyAmount.Ten).Price + 1);
        host.Step();

        Assert.False(Button(host, Panel("elevator") + "UpgradeButton").Dimmed);
        Assert.Equal("Upgrade x10", UpgradeFace(host).Caption);
        // A quote that grows with the coins must not play the burst; the purchase below plays it
        // once for its ten levels.
        Assert.Equal(bursts, burst.PlayCount);
        host.Click(Panel("elevator") + "UpgradeButton");
        Assert.Equal((11, bursts + 1), (Chain.Cabin.Level, burst.PlayCount));
    }

    [Fact]
    public void Each_panel_keeps_its_own_choice_while_the_game_runs_and_a_new_run_starts_at_x1()
    {
        using var host = Game.Running();
        OpenPanel(host, "elevator");
        host.Click(Panel("elevator") + "BuyAmount/Max");
        host.Click("Canvas/CloseButton");
        OpenPanel(host, "sales");

        Assert.Equal(BuyAmount.One, Chain.Sales.SelectedAmount);
        // The rebuilt scene must take the elevator's choice over, whereas the restart further down
        // must drop it. A frame is stepped after both before the choice is read.
        host.World.RequestRebuild();
        host.Step();
        Assert.Equal(BuyAmount.Max, Chain.Cabin.SelectedAmount);
        host.Restart();
        host.Step();
        Assert.Equal(BuyAmount.One, Chain.Cabin.SelectedAmount);
    }

    /// <summary>
    /// Matches the step that moves the finished temporary file over the saved game, so one match
    /// stands for one complete save.
    /// </summary>
    private const string SavedGameWrite = "replace ply.dat.tmp -> ply.dat";

    /// <summary>A game from <paramref name="start"/> given the coins of ten levels (a quarter more for max), then bought at one press or press by press.</summary>
    private static Outcome Play(string station, int start, BuyAmount amount, int? singlePresses)
    {
        using var host = Chain.StartFrom(record => StationFigures.SaveLevel(record, station, start));
        OpenPanel(host, station);
        // Quoted at the starting level before anything is bought, so both games of a comparison
        // receive the same coins.
        var tenLevels = Station(station).Quote(BuyAmount.Ten).Price;
        Game.Wallet.AddCoin(amount == BuyAmount.Ten ? tenLevels + 0.5 : tenLevels * 1.25);
        if (singlePresses is { } presses)
        {
            // No amount is chosen here, because a new run starts at x1 and each press then buys
            // one level.
            for (var press = 0; press < presses; press++)
            {
                host.Click(Panel(station) + "UpgradeButton");
            }
        }
        else
        {
            // The amount's enum name doubles as the name of its button, so renaming a BuyAmount
            // value breaks this path.
            host.Click(Panel(station) + "BuyAmount/" + amount);
            host.Click(Panel(station) + "UpgradeButton");
        }

        return Outcome.Of(host, station);
    }

    /// <summary>
    /// The click goes to the tower, not to the panel, so the panel must not already be open over
    /// it.
    /// </summary>
    private static void OpenPanel(HeadlessHost host, string station) => host.Click(station switch
    {
        "kitchen" => "Tower/Floor0/Unlocked/UpgradeButton",
        "elevator" => "Tower/SalesDepartment/ElevatorButton",
        _ => "Tower/SalesDepartment/UpgradeButton",
    });

    /// <summary>
    /// The path ends in a slash, so callers append the name of the child directly.
    /// </summary>
    private static string Panel(string station) => station switch
    {
        "kitchen" => "Canvas/Panels/KitchenPanel/",
        "elevator" => "Canvas/Panels/ElevatorPanel/",
        _ => "Canvas/Panels/SalesPanel/",
    };

    private static Department Station(string station) => station switch
    {
        "kitchen" => Chain.Floor(0),
        "elevator" => Chain.Cabin,
        _ => Chain.Sales,
    };

    /// <summary>
    /// These labels are compared across two games, so they include the counts of chefs and delivery
    /// men that a milestone changes; GainLabels leaves those out.
    /// </summary>
    private static string[] FigureLabels(string station) => station switch
    {
        "kitchen" => ["ChefsValue", "Walking speedValue", "Pizzas per batchValue"],
        "elevator" => ["SpeedValue", "CapacityValue"],
        _ => ["Walking speedValue", "Pizzas per runValue", "Delivery menValue"],
    };

    /// <summary>The panel's labels of the speed and of the yield, each with the gain the chosen levels give.</summary>
    private static (string Speed, string Yield) GainLabels(string station) => station switch
    {
        "kitchen" => ("Walking speedValue", "Pizzas per batchValue"),
        "elevator" => ("SpeedValue", "CapacityValue"),
        _ => ("Walking speedValue", "Pizzas per runValue"),
    };

    /// <summary>
    /// Keeps the text before the first line break, so "12\n+3" becomes "12". The gain has to go
    /// because one compared game stands at x1 and the other at x10 or max, and their gains differ.
    /// </summary>
    private static string Now(string figure) => figure.Split('\n')[0];

    private static Button Button(HeadlessHost host, string path) => host.World.Find(path)!.GetComponent<Button>()!;

    private static (string Caption, string Price) UpgradeFace(HeadlessHost host) =>
        (host.Text(Panel("elevator") + "UpgradeButton/Caption"), host.Text(Panel("elevator") + "UpgradeButton/Price"));

    /// <summary>
    /// The kitchen's level is read from index 0, the floor whose panel OpenPanel opens.
    /// </summary>
    private static int SavedLevel(PlayerData saved, string station) => station switch
    {
        "kitchen" => saved.KitchensLevels[0],
        "elevator" => saved.ElevatorLevel,
        _ => saved.SalesDepLevel,
    };

    /// <summary>Everything a purchase leaves behind: in the game, on its panel and in the saved file.</summary>
    private sealed record Outcome(int Level, double Coins, int Gems, StationFigures Figures, string Shown, string Saved)
    {
        public static Outcome Of(HeadlessHost host, string station)
        {
            var saved = host.Saved();
            var panel = string.Join(" | ", new[] { "Level", "TargetLevel" }.Concat(FigureLabels(station)).Select(name => Now(host.Text(Panel(station) + name))));
            // The coin is written with the round-trip format R, so two saved amounts that differ
            // in the last digit also differ as strings.
            return new Outcome(
                StationFigures.LevelOf(station),
                Game.Wallet.GetCoin(),
                Game.Wallet.Gem(),
                StationFigures.Of(station),
                panel,
                $"{SavedLevel(saved, station)} {saved.Coin:R} {saved.Gem}");
        }
    }
}
