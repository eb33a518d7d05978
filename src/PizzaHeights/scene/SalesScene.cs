using System.Numerics;
using PizzaHeights.Content;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Production;

namespace PizzaHeights.Scene;

/// <summary>
/// The sales department under floor 0, at the cabin's unloading height: its shop front with the stock
/// and the pizza price under their captions, its upgrade button, and three delivery men who walk out to the right.
/// </summary>
public static class SalesScene
{
    public const int DeliveryMen = 3;
    private static readonly Vector2 Centre = new(0.3f, 0.1f);
    private static readonly Vector2 Size = new(9.4f, 4.0f);

    public static SalesDepartment Build(GameObject tower, SalesValues values)
    {
        var root = tower.Child("SalesDepartment", new Vector2(0f, Elevator.SalesHeight));
        root.Child("Shaft", new Vector2(ElevatorScene.ShaftX, 1.1f), new Vector2(ElevatorScene.ShaftWidth, 4.0f)).WithImage("shaft");
        root.Child("Front", Centre, Size).WithImage("sales");
        var sales = root.AddComponent<SalesDepartment>();
        Author(sales, values);
        BuildShopFront(root, sales);
        var walkway = root.Child("Walkway", new Vector2(1.4f, -1.0f));
        sales.deliveryMans = [.. Enumerable.Range(0, DeliveryMen).Select(i => AddDeliveryMan(walkway, i))];
        return sales;
    }

    /// <summary>
    /// The stock and the pizza price on boards hung over the awning, each under its caption, the price
    /// beside the coin: dark writing on cream, which the stripes behind would swallow.
    /// </summary>
    private static void BuildShopFront(GameObject root, SalesDepartment sales)
    {
        root.Child("StockSign", new Vector2(-2.2f, 1.45f), new Vector2(2.2f, 1.25f)).WithImage("sign");
        root.Child("PriceSign", new Vector2(0.5f, 1.45f), new Vector2(2.2f, 1.25f)).WithImage("sign");
        root.Child("StockCaption", new Vector2(-2.2f, 1.75f), new Vector2(2.0f, 0.4f)).WithText("stat.inStock", 30f, Palette.Crust);
        sales.pizzaCountText = root.Child("Stock", new Vector2(-2.2f, 1.2f), new Vector2(2.0f, 0.6f)).WithLabel("0", 48f, Palette.Slate);
        root.Child("PriceCaption", new Vector2(0.5f, 1.75f), new Vector2(2.0f, 0.4f)).WithText("shop.pizzaPrice", 30f, Palette.Crust);
        root.Child("PriceCoin", new Vector2(-0.15f, 1.2f), new Vector2(0.5f, 0.5f)).WithImage(PricedButtons.CoinIcon);
        sales.pizzaPriceText = root.Child("PizzaPrice", new Vector2(0.85f, 1.2f), new Vector2(1.4f, 0.6f)).WithLabel("10", 52f, Palette.Slate, TextAlign.Left);
    }

    private static void Author(SalesDepartment sales, SalesValues values)
    {
        sales.upgradePrice = values.UpgradePrice;
        sales.deliverySpeed = values.DeliverySpeed;
        sales.deliveryCapacity = values.DeliveryCapacity;
        sales.priceMultiply = values.PriceMultiply;
        sales.multiply = values.Multiply;
        sales.milestoneCapacityBonus = values.MilestoneCapacityBonus;
    }

    /// <summary>Each man walks his own lane a little apart, so three on the road stay readable.</summary>
    private static Delivery AddDeliveryMan(GameObject walkway, int index)
    {
        var lane = walkway.Child("Lane" + index, new Vector2(index * -0.5f, index * 0.35f));
        var man = lane.Child("DeliveryMan" + index, Vector2.Zero, new Vector2(0.9f, 1.6f), active: index == 0).WithImage("delivery");
        var delivery = man.AddComponent<Delivery>();
        delivery.fx = man.Child("Trail", new Vector2(-0.6f, -0.4f), new Vector2(0.8f, 0.5f), active: false).WithImage("dust");
        return delivery;
    }
}
