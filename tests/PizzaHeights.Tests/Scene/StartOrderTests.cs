using PizzaHeights.Production;
using PizzaHeights.Scene;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Scene;

public class StartOrderTests
{
    [Fact]
    public void The_wallet_and_sales_start_before_the_tower_and_the_tower_before_the_elevator()
    {
        Assert.True(StartOrder.Of(new CoinManager()) < StartOrder.Of(new TowerManager()));
        Assert.True(StartOrder.Of(new SalesDepartment()) < StartOrder.Of(new TowerManager()));
        Assert.True(StartOrder.Of(new TowerManager()) < StartOrder.Of(new Elevator()));
        Assert.True(StartOrder.Of(new TowerManager()) < StartOrder.Of(new PizzaHeights.Boosts.BuffManager()));
        Assert.True(StartOrder.Of(new TowerManager()) < StartOrder.Of(new PizzaHeights.Boosts.ResearchContoller()));
    }

}
