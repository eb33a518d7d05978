using PizzaHeights.Boosts;
using PizzaHeights.Persistence;
using PizzaHeights.Presentation;

namespace PizzaHeights.Tower;

/// <summary>
/// The start-up's pay-out for the time away: a quarter of the sale value of what the bought floors made
/// while the game was closed, at most two hours of it, shown on the offline-earnings card. A buff that was
/// running counts for the minutes it had left.
/// </summary>
internal sealed class OfflineEarnings(TowerManager tower)
{
    /// <summary>Pays and shows the coins for <paramref name="away"/>; 0 when no quit time was stored or it was under a minute.</summary>
    public double PayOut(TimeSpan? away)
    {
        if (away is not { TotalMinutes: >= 1 } span)
        {
            return 0;
        }

        var capped = Math.Min(span.TotalMinutes, TowerManager.OfflineCapMinutes);
        var minutes = (int)capped;
        var pizzas = OfflineBuff.Read(DataManager.Instiance!, BuffManager.Instiance?.buffs ?? [], tower.World.Services.Log) is { } buff ? BuffedProduction(buff, capped, minutes) : tower.Calculate(minutes);
        var coins = pizzas * tower.SalesDepartment.Price() * TowerManager.OfflinePayout;
        UIManager.Instiance?.OpenOfflineRevenuePanel(coins, minutes);
        CoinManager.Instiance!.AddCoin(coins);
        return coins;
    }

    private double BuffedProduction(OfflineBuff buff, double capped, int minutes)
    {
        var (buffMinutes, multiplier) = buff;
        var kitchens = tower.kitchens;
        double pizzas = 0;
        for (var i = 0; i < kitchens.Count - 1; i++)
        {
            pizzas += capped > buffMinutes
                ? kitchens[i].OfflineRevenue(minutes) + (kitchens[i].OfflineRevenue((int)buffMinutes) * (multiplier - 1f))
                : kitchens[i].OfflineRevenue(minutes) * multiplier;
        }

        return pizzas;
    }
}
