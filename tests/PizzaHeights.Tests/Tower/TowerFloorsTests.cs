/*
 * Covers how the tower buys floors, writes them to the record and builds them again from it. The
 * record holds a count that includes the locked floor, but levels and stocks for the bought floors
 * alone, and the tests rely on that difference. Some tests change the record directly, save it and
 * restart the host; others play, leave and compare. Where the number of writes matters,
 * FaultyFiles wraps the disk and its log is counted before and after the step under test.
 */
using System.Numerics;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Production;
using PizzaHeights.Tests.Presentation.Tutorial;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Tower;

public class TowerFloorsTests
{
    /// <summary>
    /// Log entries of a temporary file taking the place of the real one, so counting them counts
    /// completed saves.
    /// </summary>
    private const string SaveReplaced = "replace ply.dat.tmp -> ply.dat";
    private const string PrefsReplaced = "replace prefs.json.tmp -> prefs.json";

    private static TowerManager Tower => TowerManager.Instiance!;

    [Fact]
    public void A_first_start_has_one_bought_floor_at_level_one_and_the_next_on_sale_for_25000()
    {
        using var host = Game.Running();

        Assert.Equal(2, Tower.kitchens.Count);
        Assert.Equal(1, Tower.kitchens[0].Level);
        Assert.Equal(0, Tower.kitchens[0].totalPizzaAmount);
        Assert.Equal(25000, Tower.newFloorPrice);
        Assert.True(Tower.kitchens[1].locked!.ActiveSelf);
    }

    /// <summary>
    /// The balance equals the price, so the check on the price must allow equality. Of the three
    /// floors now standing two are bought, which gives a KitchenCount of 3 and two levels. The next
    /// price is 30 times the last: 25000, then 750000.
    /// </summary>
    [Fact]
    public void Buying_with_exactly_the_price_leaves_nothing_and_puts_the_next_floor_on_sale()
    {
        using var host = Game.Running();
        Game.Wallet.AddCoin(25000);

        Tower.BuyKitchen();

        Assert.Equal(0, Game.Wallet.GetCoin());
        Assert.Equal(3, Tower.kitchens.Count);
        Assert.Equal(1, Tower.kitchens[1].Level);
        Assert.True(Tower.kitchens[1].unlocked!.ActiveSelf);
        Assert.True(Tower.kitchens[2].locked!.ActiveSelf);
        Assert.Equal(750000, Tower.newFloorPrice);
        Assert.Equal("750K", Tower.kitchens[2].unlockPriceText!.Text);
        Assert.Equal(3, Game.Record.KitchenCount);
        Assert.Equal([1, 1], Game.Record.KitchensLevels);
    }

    [Fact]
    public void A_floor_costs_one_coin_too_many_and_nothing_changes()
    {
        using var host = Game.Running();
        // Half a coin short, which also shows that the balance is not rounded up to the price.
        Game.Wallet.AddCoin(24999.5);

        Tower.BuyKitchen();

        Assert.Equal(2, Tower.kitchens.Count);
        Assert.Equal(24999.5, Game.Wallet.GetCoin());
    }

    [Fact]
    public void The_locked_floor_sells_itself_through_its_button()
    {
        using var host = Game.Running();
        Game.Wallet.AddCoin(25000);

        host.Click("Tower/Floor1/Locked/UnlockButton");
        Game.Wallet.AddCoin(750000);

        // The tutorial's first dialogue stands over the top of the view, where floor 2 now is, until it is read.
        host.ReadDialogue();
        host.Click("Tower/Floor2/Locked/UnlockButton");

        Assert.Equal(4, Tower.kitchens.Count);
    }

    /// <summary>The confetti is the bought floor's own, thrown once; the floor that goes on sale keeps its for later.</summary>
    [Fact]
    public void A_floor_bought_throws_its_confetti_once_and_a_floor_rebuilt_from_the_save_throws_none()
    {
        using var host = Game.Running();
        Game.Wallet.AddCoin(25000);

        host.Click("Tower/Floor1/Locked/UnlockButton");
        host.Restart();
        host.Step();
        // Taken after the restart and checked at the end, so it also shows that buying floor 2
        // does not set off floor 1.
        var rebuilt = Confetti(host, "Tower/Floor1");
        Game.Wallet.AddCoin(750000);
        host.ReadDialogue();
        host.Click("Tower/Floor2/Locked/UnlockButton");

        Assert.Equal((BurstKind.Confetti, 0), (rebuilt.Kind, rebuilt.PlayCount));
        Assert.Equal(1, Confetti(host, "Tower/Floor2").PlayCount);
        Assert.Equal(0, Confetti(host, "Tower/Floor3").PlayCount);
    }

    private static ParticleEffect Confetti(HeadlessHost host, string floor) => host.World.Find(floor + "/Confetti")!.GetComponent<ParticleEffect>()!;

    [Fact]
    public void A_saved_tower_of_five_floors_rebuilds_with_the_locked_floor_4_priced_675M_and_the_roof_raised()
    {
        using var host = Game.Running();
        var roofAtStart = Tower.roof.LocalPosition;
        Game.Record.KitchenCount = 5;
        Game.Record.KitchensLevels = [3, 2, 5, 1];
        Game.Record.KitchensPizzaCount = [10, 20, 30, 40];
        // The record is changed in memory only, so it must be saved before the restart reads it.
        DataManagerJson.PlayerDataSet.Save();

        host.Restart();
        host.Step();

        Assert.Equal(5, Tower.kitchens.Count);
        Assert.Equal([3, 2, 5, 1], Tower.kitchens.Take(4).Select(floor => floor.Level));
        Assert.Equal([20.0, 30, 40], Tower.kitchens.Skip(1).Take(3).Select(floor => floor.totalPizzaAmount));
        // The cabin may have loaded floor 0's stock in the first frame, so the 10 pizzas are
        // looked for in both places together.
        Assert.Equal(10, Tower.kitchens[0].totalPizzaAmount + Elevator.Instiance!.totalPizzaAmount);
        var locked = Tower.kitchens[4];
        // Floors stand 4.2 apart: floor 4 is at 4 * 4.2 = 16.8. Its price is 25000 * 30 * 30 * 30
        // = 675 million.
        Assert.Equal(new Vector2(TowerManager.FloorX, 16.8f), locked.GameObject.LocalPosition);
        Assert.Equal("675M", locked.unlockPriceText!.Text);
        // A first start already has two floors under the roof, so five floors raise it by three
        // storeys, 12.6.
        Assert.Equal(roofAtStart + new Vector2(0f, 3 * 4.2f), Tower.roof.LocalPosition);
        Assert.Equal(4, Elevator.Instiance!.floorCount);
    }

    /// <summary>
    /// A count of 4 means three bought floors, yet one level and one stock are stored. Floor 0
    /// keeps them, and floors 1 and 2 start at level 1 with no pizzas.
    /// </summary>
    [Fact]
    public void A_record_shorter_than_its_floor_count_starts_the_missing_floors_new()
    {
        using var host = Game.Running();
        Game.Record.KitchenCount = 4;
        Game.Record.KitchensLevels = [7];
        Game.Record.KitchensPizzaCount = [5];
        DataManagerJson.PlayerDataSet.Save();

        // The mended record would lose to the clean backup of the first frame, which holds another tower.
        File.Delete(Path.Combine(host.DataDirectory, Game.SaveFile + ".bak"));
        host.Restart();
        host.Step();

        Assert.Equal([7, 1, 1], Tower.kitchens.Take(3).Select(floor => floor.Level));
        Assert.Equal([0.0, 0], Tower.kitchens.Skip(1).Take(2).Select(floor => floor.totalPizzaAmount));
        Assert.Equal(5, Tower.kitchens[0].totalPizzaAmount + Elevator.Instiance!.totalPizzaAmount);
    }

    [Fact]
    public void Floors_levels_stocks_elevator_and_sales_come_back_after_a_pause_and_a_restart()
    {
        using var host = Game.Running();
        // Enough for both floors, 775000 together, and for the upgrades below, so no purchase is
        // refused for lack of coins.
        Game.Wallet.AddCoin(1e9);
        Tower.BuyKitchen();
        Tower.BuyKitchen();
        for (var i = 0; i < 4; i++)
        {
            Tower.kitchens[1].Upgrade();
            Elevator.Instiance!.Upgrade();
            SalesDepartment.Instiance!.Upgrade();
        }

        // Lets stocks build up, so that the comparison is not one of zeros.
        host.RunFor(90);
        // Taken before the pause and compared as one text with the state after the restart. The
        // wallet is not part of it.
        var before = Snapshot();

        host.Pause(true);
        host.Restart();
        host.Step();

        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_pause_after_buying_writes_one_stock_per_bought_floor()
    {
        using var host = Game.Running();
        Game.Wallet.AddCoin(25000);
        Tower.BuyKitchen();
        // Buying adds a level to the record but no stock. The stocks are brought up to date when
        // the game is left, so the list is one short until the pause.
        Assert.Single(Game.Record.KitchensPizzaCount);

        host.Pause(true);

        Assert.Equal(2, host.Saved().KitchensPizzaCount.Count);
    }

    [Fact]
    public void Quitting_saves_twice_and_stores_the_quit_time_twice()
    {
        FaultyFiles? files = null;
        // The same wrapper is kept if the host asks for its files again, so the counts stay in one
        // log.
        using var host = Game.Running(files: disk => files ??= new FaultyFiles(disk));
        // Counted after the start, whose own writes would otherwise be mixed with those of the
        // quit.
        var (saves, quitTimes) = (files!.Count(SaveReplaced), files.Count(PrefsReplaced));

        host.Quit();

        Assert.Equal(saves + 2, files.Count(SaveReplaced));
        Assert.Equal(quitTimes + 2, files.Count(PrefsReplaced));
    }

    /// <summary>
    /// Losing the focus must write the record once and store a quit time. Gaining it or resuming
    /// must do neither, or time played afterwards would later be taken for time away.
    /// </summary>
    [Theory]
    [InlineData("focus lost", true)]
    [InlineData("focus gained", false)]
    [InlineData("resumed", false)]
    public void Only_leaving_saves_the_tower(string what, bool saves)
    {
        FaultyFiles? files = null;
        using var host = Game.Quiet(files: disk => files ??= new FaultyFiles(disk));
        var before = files!.Count(SaveReplaced);

        switch (what)
        {
            case "focus lost":
                host.Focus(false);
                break;
            case "focus gained":
                host.Focus(true);
                break;
            default:
                host.Pause(false);
                break;
        }

        Assert.Equal(saves ? before + 1 : before, files.Count(SaveReplaced));
        Assert.Equal(saves, DataManager.Instiance!.HasKey(PreferenceKeys.QuitTime));
    }

    /// <summary>
    /// The tower as the record keeps it. The cabin's trip is not kept: a started cabin stands at floor 0
    /// and loads it at once, so floor 0's stock and the cabin's load are compared together. Figures grown
    /// by upgrades (repeated double products) and by a start (one single-precision power) agree to about
    /// seven digits, so they are compared to six.
    /// </summary>
    private static string Snapshot()
    {
        // Skips floor 0, which is joined with the cabin below, but includes the locked floor and
        // so its price as well.
        var floors = Tower.kitchens.Skip(1).Select(floor => $"{floor.floorNo}:{floor.Level}:{floor.totalPizzaAmount}:{Six(floor.price)}");
        var ground = Tower.kitchens[0];
        var elevator = Elevator.Instiance!;
        var sales = SalesDepartment.Instiance!;
        return $"0:{ground.Level}:{Six(ground.price)} " + string.Join(" ", floors)
            + $" | elevator {elevator.Level} {ground.totalPizzaAmount + elevator.totalPizzaAmount} {Six(elevator.maxCapacity)} {Six(elevator.upgradePrice)}"
            + $" | sales {sales.Level} {sales.totalPizzaAmount} {Six(sales.deliveryCapacity)} {Six(sales.upgradePrice)}";
    }

    /// <summary>
    /// Six significant digits hide the rounding of the last ones: 1234567.8 becomes 1.23457E+06.
    /// The fixed culture keeps the text the same on each machine.
    /// </summary>
    private static string Six(double value) => value.ToString("G6", System.Globalization.CultureInfo.InvariantCulture);
}
