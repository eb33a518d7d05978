using System.Numerics;
using PizzaHeights.Content;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Production;
using PizzaHeights.Tower;

namespace PizzaHeights.Scene;

/// <summary>
/// One kitchen floor, in floor-local units with the floor's origin at its floor level: the elevator
/// shaft on the left, the counter with its stock, the chefs between counter and cooking tables, the
/// floor's level and upgrade button; and the locked look with the unlock price and its buy button.
/// </summary>
public static class KitchenFloorScene
{
    public const int ChefsPerFloor = 3;

    /// <summary>How far a button of the tower swings when the coins do not pay it, in world units.</summary>
    public const float ShakeDistance = 0.08f;

    public static readonly Vector2 FloorSize = new(9.4f, 4.2f);
    private static readonly Vector2 Centre = new(0.3f, 2.1f);
    private static readonly Vector2 CounterPoint = new(-2.3f, 0.8f);

    public static ObjectTemplate Template(KitchenValues values) => new("Kitchen", floor => Fill(floor, values));

    /// <summary>Gives a floor object its looks and its kitchen, in its locked state.</summary>
    public static Kitchen Fill(GameObject floor, KitchenValues values)
    {
        floor.Size = FloorSize;

        // Its buttons stand within its own storey, so a pointer on another floor need not look among them.
        floor.PointerBand = (0f, FloorSize.Y);
        floor.Child("Shaft", new Vector2(ElevatorScene.ShaftX - TowerManager.FloorX, 2.1f), new Vector2(ElevatorScene.ShaftWidth, 4.2f)).WithImage("shaft");
        var kitchen = floor.AddComponent<Kitchen>();
        Author(kitchen, values);
        BuildLocked(floor, kitchen);
        BuildUnlocked(floor, kitchen);
        kitchen.BoostFX = floor.Child("BoostFX", Centre, FloorSize, active: false).WithImage("boost");
        floor.Child("Confetti", Centre, FloorSize).AddComponent<ParticleEffect>().Kind = BurstKind.Confetti;
        return kitchen;
    }

    private static void Author(Kitchen kitchen, KitchenValues values)
    {
        kitchen.price = values.Price;
        kitchen.perPizza = values.PerPizza;
        kitchen.moveSpeed = values.MoveSpeed;
        kitchen.chef = values.Chef;
        kitchen.priceMultiply = values.PriceMultiply;
        kitchen.multiply = values.Multiply;
    }

    private static void BuildLocked(GameObject floor, Kitchen kitchen)
    {
        var locked = floor.Child("Locked", Centre, FloorSize).WithImage("floor-locked");
        kitchen.locked = locked;
        locked.Child("Padlock", new Vector2(0f, 0.7f), new Vector2(1f, 1f)).WithImage("lock");
        var buy = PricedButtons.Stacked(locked, "UnlockButton", new Vector2(0f, -0.8f), new Vector2(3.6f, 1.4f), "floor.buy", Palette.Cheese, Palette.Crust, LockedFloorPrice);
        buy.Price.Text = "25K";
        buy.Price.FontSize = 56f;
        buy.Caption.FontSize = 36f;
        kitchen.unlockButton = buy.Button;
        kitchen.unlockPriceText = buy.Price;
        PricedButtons.AnswerUnpaidClicks(buy, 44f, ShakeDistance);
    }

    /// <summary>Only the top floor is on sale at a time, at the tower's price of the next floor.</summary>
    private static double LockedFloorPrice() => TowerManager.Instiance?.newFloorPrice ?? TowerManager.FirstFloorPrice;

    private static void BuildUnlocked(GameObject floor, Kitchen kitchen)
    {
        var unlocked = floor.Child("Unlocked", Vector2.Zero, active: false);
        kitchen.unlocked = unlocked;
        unlocked.Child("Room", Centre, FloorSize).WithImage("floor");
        unlocked.Child("Counter", new Vector2(-2.6f, 0.7f), new Vector2(1.2f, 1.4f)).WithImage("counter");
        // The plate reaches right of the counter, so the widest stock the formatting makes ("999.99bb") stays on it.
        unlocked.Child("StockPlate", new Vector2(-2.4f, 1.9f), new Vector2(1.9f, 0.6f)).WithImage("stock-plate");
        kitchen.pizzaCountText = unlocked.Child("Stock", new Vector2(-2.4f, 1.9f), new Vector2(1.8f, 0.6f)).WithLabel("0", 44f, Colour.White);
        var counter = unlocked.Child("CounterPoint", CounterPoint);
        for (var i = 0; i < ChefsPerFloor; i++)
        {
            kitchen.chefList.Add(AddChef(unlocked, counter, i, working: i < kitchen.chef));
        }

        kitchen.kitchenLevelText = unlocked.Child("Level", new Vector2(0.3f, 3.7f), new Vector2(3.2f, 0.6f)).WithText(Kitchen.LevelKey, 44f, Palette.Slate);
        var upgrade = PricedButtons.Stacked(unlocked, "UpgradeButton", new Vector2(3.4f, 3.4f), new Vector2(2.4f, 1.2f), "upgrade.button", Palette.Gain, Colour.White, () => kitchen.price);
        kitchen.upgradeButton = upgrade.Button.WithTooltip("upgrade.kitchen.tooltip");
        kitchen.priceText = upgrade.Price;
    }

    private static Chef AddChef(GameObject unlocked, GameObject counter, int index, bool working)
    {
        var tablePosition = new Vector2(0.6f + (index * 1.5f), 0.8f);
        unlocked.Child("Table" + index, tablePosition + new Vector2(0.45f, -0.2f), new Vector2(1.0f, 1.0f)).WithImage("table");
        var table = unlocked.Child("TablePoint" + index, tablePosition);
        var body = unlocked.Child("Chef" + index, tablePosition, new Vector2(0.9f, 1.6f), active: working).WithImage("chef");
        var chef = body.AddComponent<Chef>();
        chef.obj = body;
        chef.animator = body.AddComponent<Animator>();
        chef.floorManager = counter;
        chef.chefsTable = table;
        return chef;
    }
}
