/*
 * Takes a snapshot of the registered tower for the minute logs and the final summary. Read builds
 * a new list on each call, so an earlier state keeps its floors while the game goes on.
 */
using PizzaHeights.Tower;

namespace PizzaHeights.Sim;

/// <summary>Every station of the live tower, read at one moment.</summary>
public sealed record TowerState(IReadOnlyList<FloorState> Floors, StationState Elevator, StationState Sales, double NextFloorPrice)
{
    public static TowerState Read()
    {
        var tower = TowerManager.Instiance ?? throw new InvalidOperationException("No tower is registered.");
        // The last kitchen is the floor still for sale: four kitchens give floors 1 to 3. An empty
        // list would throw here, on a capacity of -1.
        var floors = new List<FloorState>(tower.kitchens.Count - 1);
        for (var i = 0; i < tower.kitchens.Count - 1; i++)
        {
            var kitchen = tower.kitchens[i];
            floors.Add(new FloorState(i + 1, kitchen.Level, kitchen.chef, kitchen.totalPizzaAmount, kitchen.price));
        }

        var elevator = tower.Elevator;
        var sales = tower.SalesDepartment;
        return new TowerState(
            floors,
            new StationState(elevator.Level, elevator.totalPizzaAmount, elevator.upgradePrice),
            new StationState(sales.Level, sales.totalPizzaAmount, sales.upgradePrice),
            tower.newFloorPrice);
    }
}
