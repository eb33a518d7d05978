using System.Numerics;
using PizzaHeights.Content;
using PizzaHeights.Engine;
using PizzaHeights.Production;
using PizzaHeights.Tower;

namespace PizzaHeights.Scene;

/// <summary>
/// The tower: the sales department at the bottom, floor 0 (bought) and floor 1 (locked, on sale), the
/// roof above them, and the elevator in front. Floor i stands at (−0.28, i × 4.2) within the tower.
/// </summary>
public static class TowerScene
{
    public static TowerParts Build(World world)
    {
        var values = ProductionValues.Current;
        var tower = world.CreateObject("Tower");
        tower.LocalPosition = CameraRig.TowerBase;
        var sales = SalesScene.Build(tower, values.Sales);
        var ground = AddFloor(tower, values.Kitchen, 0);
        ground.UnlockedFloor();
        var onSale = AddFloor(tower, values.Kitchen, 1);
        var roof = tower.Child("Roof", new Vector2(TowerManager.FloorX, 2 * Elevator.StoreyHeight));
        roof.Child("Top", new Vector2(0.3f, 0.7f), new Vector2(9.8f, 1.4f)).WithImage("roof");

        // The cabin rides in front of every shaft, also those of floors bought later, which go under the
        // tower: so it hangs from a second root at the tower's origin, drawn after the tower.
        var front = world.CreateObject("TowerFront");
        front.LocalPosition = tower.LocalPosition;
        var elevator = ElevatorScene.Build(front, values.Elevator, sales);
        return new TowerParts(tower, sales, elevator, [ground, onSale], roof, KitchenFloorScene.Template(values.Kitchen));
    }

    /// <summary>Hands the tower its authored references; the locked floor's button buys it.</summary>
    public static void Wire(TowerManager manager, TowerParts parts)
    {
        manager.tower = parts.Tower;
        manager.SalesDepartment = parts.Sales;
        manager.Elevator = parts.Elevator;
        manager.kitchens = [.. parts.Floors];
        manager.currentKitchen = parts.Floors[0];
        manager.roof = parts.Roof;
        manager.kitchenPrefab = parts.FloorTemplate;
        parts.Floors[^1].unlockButton?.OnClick.Add(manager.BuyKitchen);
    }

    private static Kitchen AddFloor(GameObject tower, KitchenValues values, int floorNo)
    {
        var floor = tower.Child("Floor" + floorNo, new Vector2(TowerManager.FloorX, floorNo * Elevator.StoreyHeight));
        var kitchen = KitchenFloorScene.Fill(floor, values);
        kitchen.floorNo = floorNo;
        return kitchen;
    }
}
