using System.Numerics;
using PizzaHeights.Content;
using PizzaHeights.Engine;
using PizzaHeights.Production;

namespace PizzaHeights.Scene;

/// <summary>
/// The cabin in its shaft on the left of the tower. Its origin is its floor, so its stops at i × 4.2
/// meet the floors and −3.1 meets the sales department; its looks hang above that origin.
/// </summary>
public static class ElevatorScene
{
    public const float ShaftX = -4.36f;

    /// <summary>The shaft's column, a little narrower than the cabin, which rides in front of it.</summary>
    public const float ShaftWidth = 1.33f;

    public static Elevator Build(GameObject parent, ElevatorValues values, SalesDepartment sales)
    {
        var cabin = parent.Child("Elevator", new Vector2(ShaftX, 0f), new Vector2(1.4f, 1.9f));
        cabin.Child("Cabin", new Vector2(0f, 0.95f), new Vector2(1.4f, 1.9f)).WithImage("cabin");
        var elevator = cabin.AddComponent<Elevator>();
        elevator.maxCapacity = values.MaxCapacity;
        elevator.elevatorSpeed = values.ElevatorSpeed;
        elevator.upgradePrice = values.UpgradePrice;
        elevator.priceMultiply = values.PriceMultiply;
        elevator.multiply = values.Multiply;
        elevator.milestoneCapacityBonus = values.MilestoneCapacityBonus;
        elevator.milestoneSpeedBonus = values.MilestoneSpeedBonus;
        elevator.salesDepartment = sales;
        elevator.pizzaImages =
        [
            cabin.Child("Load0", new Vector2(0f, 0.35f), new Vector2(0.9f, 0.4f), active: false).WithImage("pizza-box"),
            cabin.Child("Load1", new Vector2(0f, 0.8f), new Vector2(0.9f, 0.4f), active: false).WithImage("pizza-box"),
        ];
        return elevator;
    }
}
