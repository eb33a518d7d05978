/*
 * Compares the order numbers that StartOrder gives to newly built components, where a lower number
 * starts earlier; no game is run.
 */
using PizzaHeights.Boosts;
using PizzaHeights.Production;
using PizzaHeights.Scene;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Scene;

public class StartOrderTests
{
    [Fact]
    public void The_wallet_and_sales_start_before_the_tower_and_the_tower_before_the_elevator()
    {
        // The comparisons are strict, so equal numbers fail. The order between wallet and sales,
        // or between elevator and buffs, is left open.
        Assert.True(StartOrder.Of(new CoinManager()) < StartOrder.Of(new TowerManager()));
        Assert.True(StartOrder.Of(new SalesDepartment()) < StartOrder.Of(new TowerManager()));
        Assert.True(StartOrder.Of(new TowerManager()) < StartOrder.Of(new Elevator()));
        Assert.True(StartOrder.Of(new TowerManager()) < StartOrder.Of(new BuffManager()));
    }

    [Fact]
    public void Research_applies_its_price_before_the_tower_pays_the_offline_earnings() =>
        Assert.True(StartOrder.Of(new ResearchContoller()) < StartOrder.Of(new TowerManager()));
}
