using System.Runtime.InteropServices;
using PizzaHeights.Persistence;
using PizzaHeights.Production;
using PizzaHeights.Tower;

namespace PizzaHeights.Sim;

/// <summary>
/// Counts pizzas for the simulator. Cooked, which the game does not count: a chef who carried a batch last
/// frame and carries none now has put it on the counter, times the floor's running boost, as the kitchen
/// adds it. Sold: the game's own statistics count every sale; read as the growth of that count since the
/// start, it is exact at any size (worked out as cooked less what is still in the chain, a late tower's
/// 1e46 pizzas left rounding noise, even below zero).
/// </summary>
public sealed class PizzaLedger
{
    // What each floor's chefs carried last frame, by the chef's place on the floor: looked at every frame
    // for every chef, so an array read instead of a lookup by chef. A floor whose kitchen is another
    // (a rebuilt tower) starts again from nothing carried.
    private readonly List<Kitchen> floorsSeen = [];
    private readonly List<double[]> carried = [];
    private double soldAtStart;

    public double Cooked { get; private set; }

    public double Sold => SoldInAll - soldAtStart;

    private static double SoldInAll => DataManagerJson.PlayerDataSet.MyData.Statistics.PizzasSold;

    /// <summary>Starts counting from the sales of the saved game it goes on from.</summary>
    public void Begin() => soldAtStart = SoldInAll;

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
}
