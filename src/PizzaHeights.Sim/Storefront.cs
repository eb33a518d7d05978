using PizzaHeights.Tower;

namespace PizzaHeights.Sim;

/// <summary>Everything coins buy in the chain, and buying it through the same calls the game's buttons make.</summary>
public static class Storefront
{
    public static TowerManager Tower => TowerManager.Instiance ?? throw new InvalidOperationException("No tower is registered.");

    public static CoinManager Wallet => CoinManager.Instiance ?? throw new InvalidOperationException("No wallet is registered.");

    /// <summary>Every bought floor's next level, the elevator's, the sales department's, and the locked floor on top.</summary>
    public static void Offers(List<Purchase> offers)
    {
        var tower = Tower;
        offers.Clear();
        for (var i = 0; i < tower.kitchens.Count - 1; i++)
        {
            offers.Add(new Purchase(PurchaseKind.KitchenUpgrade, i + 1, tower.kitchens[i].price));
        }

        offers.Add(new Purchase(PurchaseKind.ElevatorUpgrade, 0, tower.Elevator.upgradePrice));
        offers.Add(new Purchase(PurchaseKind.SalesUpgrade, 0, tower.SalesDepartment.upgradePrice));
        offers.Add(NextFloor());
    }

    public static Purchase NextFloor() => new(PurchaseKind.Floor, Tower.kitchens.Count, Tower.newFloorPrice);

    /// <summary>
    /// Buys it when the wallet can pay, and returns it, or null when nothing was paid. A floor's upgrade
    /// goes through the kitchen panel: its button upgrades the kitchen it was opened for.
    /// </summary>
    public static Purchase? Buy(Purchase purchase)
    {
        var coins = Wallet.GetCoin();
        if (purchase.Price > coins)
        {
            return null;
        }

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

        return Wallet.GetCoin() < coins ? purchase : null;
    }
}
