using PizzaHeights.Production;
using PizzaHeights.Tower;

namespace PizzaHeights.Sim;

/// <summary>
/// Counts pizzas for the simulator, since the game keeps no such counter. Cooked: a chef who carried a
/// batch last frame and carries none now has put it on the counter, times the floor's running boost, as
/// the kitchen adds it. Sold: pizzas never leave the chain but by a sale, so what was cooked and is no
/// longer on a counter, in the cabin, in the sales stock or on a delivery man's run has been sold.
/// </summary>
public sealed class PizzaLedger
{
    private readonly Dictionary<Chef, double> carried = [];
    private double inChainAtStart;

    public double Cooked { get; private set; }

    public double Sold => inChainAtStart + Cooked - InChain();

    /// <summary>Starts counting from the chain as it stands, a saved game's stocks included.</summary>
    public void Begin() => inChainAtStart = InChain();

    /// <summary>Called after every frame.</summary>
    public void Observe()
    {
        var kitchens = TowerManager.Instiance!.kitchens;
        for (var i = 0; i < kitchens.Count - 1; i++)
        {
            foreach (var chef in kitchens[i].chefList)
            {
                var before = carried.GetValueOrDefault(chef);
                if (before > 0 && chef.pizza == 0)
                {
                    Cooked += before * kitchens[i].boostMult;
                }

                carried[chef] = chef.pizza;
            }
        }
    }

    private static double InChain()
    {
        var tower = TowerManager.Instiance!;
        var total = tower.Elevator.totalPizzaAmount + tower.SalesDepartment.totalPizzaAmount;
        foreach (var kitchen in tower.kitchens)
        {
            total += kitchen.totalPizzaAmount;
        }

        foreach (var man in tower.SalesDepartment.deliveryMans)
        {
            total += man.isMoving ? man.totalPizzaAmount : 0;
        }

        return total;
    }
}
