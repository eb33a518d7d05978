using System.Runtime.InteropServices;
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
    // What each floor's chefs carried last frame, by the chef's place on the floor: looked at every frame
    // for every chef, so an array read instead of a lookup by chef. A floor whose kitchen is another
    // (a rebuilt tower) starts again from nothing carried.
    private readonly List<Kitchen> floorsSeen = [];
    private readonly List<double[]> carried = [];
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
            var kitchen = kitchens[i];
            var chefs = CollectionsMarshal.AsSpan(kitchen.chefList);
            var before = CarriedOn(i, kitchen, chefs.Length);
            for (var c = 0; c < chefs.Length; c++)
            {
                var now = chefs[c].pizza;
                if (before[c] > 0 && now == 0)
                {
                    Cooked += before[c] * kitchen.boostMult;
                }

                before[c] = now;
            }
        }
    }

    private double[] CarriedOn(int floor, Kitchen kitchen, int chefs)
    {
        if (floor == carried.Count)
        {
            floorsSeen.Add(kitchen);
            carried.Add(new double[chefs]);
        }
        else if (floorsSeen[floor] != kitchen || carried[floor].Length != chefs)
        {
            floorsSeen[floor] = kitchen;
            carried[floor] = new double[chefs];
        }

        return carried[floor];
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
