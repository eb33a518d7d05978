using System.Numerics;
using PizzaHeights.Production;

namespace PizzaHeights.Sim;

/// <summary>
/// What each part of the chain can move, in pizzas per second, worked out from the figures it has now:
/// the chefs' cycles on every bought floor, the cabin's full round trip to the top bought floor, and the
/// delivery men's runs. The slowest part holds the whole chain back.
/// </summary>
public readonly record struct ChainRates(double Kitchens, double Elevator, double Sales)
{
    public static ChainRates Read()
    {
        var tower = Storefront.Tower;
        var bought = tower.kitchens.Count - 1;
        double kitchens = 0;
        for (var i = 0; i < bought; i++)
        {
            kitchens += Cooked(tower.kitchens[i]);
        }

        return new ChainRates(kitchens, Carried(tower.Elevator, bought), Sold(tower.SalesDepartment));
    }

    /// <summary>Which station to upgrade: a tie goes to the cabin, then the shop, since what is not carried or sold is lost to the chain.</summary>
    public PurchaseKind Bottleneck =>
        Elevator <= Kitchens && Elevator <= Sales ? PurchaseKind.ElevatorUpgrade
        : Sales <= Kitchens ? PurchaseKind.SalesUpgrade
        : PurchaseKind.KitchenUpgrade;

    /// <summary>Each working chef cooks, walks to the counter and back: one batch a cycle, times the floor's boost.</summary>
    private static double Cooked(Kitchen kitchen)
    {
        double rate = 0;
        for (var i = 0; i < kitchen.chef && i < kitchen.chefList.Count; i++)
        {
            var chef = kitchen.chefList[i];
            var walk = Vector2.Distance(chef.floorManager.Position, chef.chefsTable.Position);
            rate += chef.perPizzaCount * kitchen.boostMult / (chef.cookSpeed + (2 * walk / chef.speed));
        }

        return rate;
    }

    /// <summary>A full cabin a round trip: up from the shop past every floor's stop to the top one, down, and unload.</summary>
    private static double Carried(Elevator elevator, int floors)
    {
        var ride = 2 * (((floors - 1) * Production.Elevator.StoreyHeight) - Production.Elevator.SalesHeight);
        var trip = (ride / elevator.elevatorSpeed) + ((floors + 1) * Production.Elevator.StopSeconds);
        return elevator.maxCapacity / trip;
    }

    /// <summary>Every man in work carries a full load out and back, and waits for the next call to send him.</summary>
    private static double Sold(SalesDepartment sales)
    {
        double rate = 0;
        for (var i = 0; i < sales.totalDelivery; i++)
        {
            var man = sales.deliveryMans[i];
            rate += sales.deliveryCapacity / ((man.target.Length() / man.speed) + SalesDepartment.SellInterval);
        }

        return rate;
    }
}
