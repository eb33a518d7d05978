using PizzaHeights.Production;
using PizzaHeights.Tower;

namespace PizzaHeights.Sim;

/// <summary>
/// A player who never saves up: whenever asked, buys the cheapest thing on sale that the wallet can pay
/// for, through the same calls the game's buttons make.
/// </summary>
public sealed class GreedyBot
{
    private readonly List<Purchase> offers = [];

    private static TowerManager Tower => TowerManager.Instiance ?? throw new InvalidOperationException("No tower is registered.");

    private static CoinManager Wallet => CoinManager.Instiance ?? throw new InvalidOperationException("No wallet is registered.");

    /// <summary>The purchase made, or null when nothing on sale is affordable.</summary>
    public Purchase? BuyCheapest()
    {
        var coins = Wallet.GetCoin();
        Purchase? cheapest = null;
        foreach (var offer in Offers())
        {
            if (offer.Price <= coins && (cheapest is null || offer.Price < cheapest.Value.Price))
            {
                cheapest = offer;
            }
        }

        if (cheapest is not { } chosen)
        {
            return null;
        }

        Make(chosen);
        return Wallet.GetCoin() < coins ? chosen : null;
    }

    /// <summary>Every bought floor's next level, the elevator's, the sales department's, and the locked floor on top.</summary>
    private List<Purchase> Offers()
    {
        var tower = Tower;
        offers.Clear();
        for (var i = 0; i < tower.kitchens.Count - 1; i++)
        {
            offers.Add(new Purchase(PurchaseKind.KitchenUpgrade, i + 1, tower.kitchens[i].price));
        }

        offers.Add(new Purchase(PurchaseKind.ElevatorUpgrade, 0, tower.Elevator.upgradePrice));
        offers.Add(new Purchase(PurchaseKind.SalesUpgrade, 0, tower.SalesDepartment.upgradePrice));
        offers.Add(new Purchase(PurchaseKind.Floor, tower.kitchens.Count, tower.newFloorPrice));
        return offers;
    }

    /// <summary>A floor's upgrade goes through the kitchen panel: its button upgrades the kitchen it was opened for.</summary>
    private static void Make(Purchase purchase)
    {
        var tower = Tower;
        switch (purchase.Kind)
        {
            case PurchaseKind.KitchenUpgrade:
                tower.CurrentKitchen(tower.kitchens[purchase.Floor - 1]);
                tower.UpgradeButton();
                break;
            case PurchaseKind.ElevatorUpgrade:
                tower.Elevator.Upgrade();
                break;
            case PurchaseKind.SalesUpgrade:
                tower.SalesDepartment.Upgrade();
                break;
            default:
                tower.BuyKitchen();
                break;
        }
    }
}
