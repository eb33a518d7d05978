/*
 * Checks the kitchens of the real game: what an upgrade costs and gives, how many chefs a level
 * brings, how floors scale and how a buff acts. Tests start from a new game or from a saved record
 * prepared through Chain.StartFrom, add the coins needed and call the floor's methods directly.
 * Results are read from the floor, its chefs, the labels, the sounds and the saved file. Values
 * that an upgrade changes are read beforehand.
 */
using PizzaHeights.Content;
using PizzaHeights.Frame;
using PizzaHeights.Production;
using PizzaHeights.Scene;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Production;

public class KitchenTests
{
    /// <summary>
    /// Expected prices and batches are multiples of the authored values, so tuning those values
    /// does not break the tests.
    /// </summary>
    private static KitchenValues Authored => ProductionValues.Current.Kitchen;

    [Fact]
    public void Upgrading_from_9_to_10_pays_2_gems_grows_the_batch_by_the_bonus_then_the_level_and_aims_at_25()
    {
        using var host = Chain.StartFrom(record => record.KitchensLevels = [9]);
        var floor = Chain.Floor(0);
        // Read before the upgrade, as the expected batch is built from the old one.
        var batch = floor.perPizza;
        Game.Wallet.AddCoin(floor.price);

        floor.Upgrade();

        Assert.Equal(10, floor.Level);
        Assert.Equal(2, Game.Wallet.Gem());
        // The factor 1.1f is a float widened to double, about 1.10000002, and a plain 1.1 would
        // miss this tight tolerance. The tolerance scales with the batch and allows for rounding
        // in the order of the multiplications.
        Assert.Equal(batch * 1.1f * floor.multiply, floor.perPizza, 1e-12 * batch);
        // The list is ordered: the milestone's sound comes before the upgrade's.
        Assert.Equal([SoundNames.Milestone, SoundNames.Upgrade], host.Audio.Audible);
        Assert.Equal("25", host.Text("Canvas/Panels/KitchenPanel/TargetLevel"));
        Assert.Equal(10, host.Saved().KitchensLevels[0]);
    }

    [Fact]
    public void An_upgrade_with_exactly_the_price_leaves_0_coins_and_one_coin_short_changes_nothing()
    {
        using var host = Game.Running();
        var floor = Chain.Floor(0);
        var price = floor.price;
        // One coin short, so the upgrade must be refused without a change to level or price and
        // without a sound.
        Game.Wallet.AddCoin(price - 1);

        floor.Upgrade();
        Assert.Equal((1, price), (floor.Level, floor.price));
        Assert.Empty(host.Audio.Played);

        // Brings the wallet to exactly the price, which must be enough.
        Game.Wallet.AddCoin(1);
        floor.Upgrade();
        Assert.Equal(0, Game.Wallet.GetCoin());
        Assert.Equal(2, floor.Level);
        Assert.Equal("Level: 2", host.Text("Tower/Floor0/Unlocked/Level"));
    }

    /// <summary>
    /// Chefs and gems follow different levels: 25 brings both, while 75 brings a chef and no gems.
    /// </summary>
    [Theory]
    [InlineData(24, 1, 2, true)]
    [InlineData(74, 2, 3, false)]
    public void Upgrading_to_25_and_to_75_brings_one_more_chef_into_work_with_the_new_figures(int from, int before, int after, bool milestone)
    {
        using var host = Chain.StartFrom(record => record.KitchensLevels = [from]);
        var floor = Chain.Floor(0);
        Assert.Equal(before, floor.chef);
        Game.Wallet.AddCoin(floor.price);

        floor.Upgrade();

        // The list counts from 0, so the second chef is at index 1.
        var newcomer = floor.chefList[after - 1];
        Assert.Equal(after, floor.chef);
        Assert.True(newcomer.GameObject.ActiveInHierarchy);
        // The newcomer must receive the figures as they stand after the upgrade, not those the
        // floor had before it.
        Assert.Equal((floor.moveSpeed * Chef.SpeedFactor, floor.perPizza), (newcomer.speed, newcomer.perPizzaCount));
        Assert.Equal(milestone ? 2 : 0, Game.Wallet.Gem());
        // Waiting for his first batch shows that he really works and is not merely visible.
        host.StepUntil(() => newcomer.pizza > 0, maxSeconds: 5);
        Assert.Equal(floor.perPizza, newcomer.pizza);
    }

    /// <summary>
    /// The levels lie on both sides of 25 and 75, and 300 shows that the number stays at three.
    /// </summary>
    [Theory]
    [InlineData(24, 1)]
    [InlineData(25, 2)]
    [InlineData(74, 2)]
    [InlineData(75, 3)]
    [InlineData(300, 3)]
    public void A_start_at_a_level_has_the_chefs_of_that_level_at_work(int level, int chefs)
    {
        using var host = Chain.StartFrom(record => record.KitchensLevels = [level]);

        Assert.Equal(chefs, Chain.Floor(0).chef);
        Assert.Equal(chefs, Chain.Floor(0).chefList.Count(chef => chef.GameObject.ActiveInHierarchy));
    }

    [Fact]
    public void A_start_at_level_0_starts_the_floor_at_level_1_with_the_stock_given()
    {
        using var host = Game.Running();
        // A new game has floor 0 bought and floor 1 on sale, so this floor has not been started
        // yet.
        var onSale = Chain.Floor(1);

        onSale.KitchenStart(0, 5);

        Assert.Equal((1, 5.0), (onSale.Level, onSale.totalPizzaAmount));
        Assert.Equal("Level: 1", onSale.GameObject.Find("Unlocked/Level")!.GetComponent<PizzaHeights.Engine.Widgets.Label>()!.Text);
        // Floor 1 costs 18 times the authored price; two floors up it is 18 × 18 = 324, as the
        // test of floor 2 expects.
        Assert.Equal(Authored.Price * 18, onSale.price);
    }

    [Fact]
    public void Only_the_ground_floor_raises_the_kitchen_upgrade_channel()
    {
        // The count includes the floor on sale, so a count of 3 goes with two saved levels.
        using var host = Chain.StartFrom(record =>
        {
            record.KitchenCount = 3;
            record.KitchensLevels = [1, 1];
        });
        var heard = new List<int>();
        // The listener joins after the start, so it hears the upgrades below and nothing from
        // loading.
        ActionContainer.KitchenUpgradeAction.Add(heard.Add);
        Game.Wallet.AddCoin(Chain.Floor(1).price + Chain.Floor(0).price);

        Chain.Floor(1).Upgrade();
        Chain.Floor(0).Upgrade();

        Assert.Equal(2, Chain.Floor(1).Level);
        // Both floors reach level 2, but a single entry arrives, the new level of floor 0.
        Assert.Equal([2], heard);
    }

    [Fact]
    public void Floor_2_starts_at_324_times_the_authored_price_and_100_times_the_authored_batch()
    {
        using var host = Game.Running();
        // Two floors cost 25000 + 750000 = 775000, and the wallet must be empty after buying both.
        Game.Wallet.AddCoin(FloorPrices(2));

        Chain.Tower.BuyKitchen();
        Chain.Tower.BuyKitchen();

        var floor = Chain.Floor(2);
        Assert.Equal((2, 1), (floor.floorNo, floor.Level));
        Assert.Equal(324 * Authored.Price, floor.price);
        Assert.Equal(100 * Authored.PerPizza, floor.perPizza);
        Assert.Equal(0, Game.Wallet.GetCoin());
    }

    [Fact]
    public void A_buff_of_3_triples_every_delivered_batch_but_not_the_offline_revenue()
    {
        using var host = Game.Running();
        // Without the elevator the first batch stays on the counter until it has been measured.
        host.World.Find("TowerFront/Elevator")!.SetActive(false);
        var floor = Chain.Floor(0);
        // Taken before the buff so that it can be compared with the value under the buff.
        var offline = floor.OfflineRevenue(10);

        Chain.Tower.Buff(3, true);
        host.StepUntil(() => floor.totalPizzaAmount > 0, maxSeconds: 5);

        // The floor's own batch size stays as it was; the factor shows up in the amount put down.
        Assert.Equal(3 * floor.perPizza, floor.totalPizzaAmount);
        Assert.Equal(offline, floor.OfflineRevenue(10));
        Assert.Equal(10 * floor.perPizza, offline);
        Assert.True(host.World.Find("Tower/Floor0/BoostFX")!.ActiveSelf);
    }

    [Fact]
    public void A_batch_size_change_while_cooking_and_a_buff_while_carrying_apply_to_the_batch_in_progress()
    {
        using var host = Game.Running();
        host.World.Find("TowerFront/Elevator")!.SetActive(false);
        var floor = Chain.Floor(0);
        var chef = floor.chefList[0];

        floor.perPizza = 7;
        // Passes the changed batch size on to the chefs, and the batch already cooking takes it
        // over.
        floor.ChefsStats();
        host.StepUntil(() => chef.pizza > 0, maxSeconds: 5);
        // The buff arrives while the chef holds 7 pizzas and is applied when he puts them down, so
        // 7 × 2 = 14 land on the counter.
        Chain.Tower.Buff(2, true);
        host.StepUntil(() => floor.totalPizzaAmount > 0, maxSeconds: 5);

        Assert.Equal(14, floor.totalPizzaAmount);
    }

    /// <summary>What the first <paramref name="floors"/> floors on sale cost together: 25000, then ×30 each.</summary>
    private static double FloorPrices(int floors) =>
        Enumerable.Range(0, floors).Sum(bought => TowerManager.FirstFloorPrice * Math.Pow(TowerManager.FloorPriceGrowth, bought));
}
