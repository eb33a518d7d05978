/*
 * Holds the sales department's starting numbers and reports the broken ones to the ContentCheck it
 * is handed, which throws only after the kitchen, elevator and sales sections have been checked.
 */
namespace PizzaHeights.Content;

/// <summary>The authored base values of the sales department, and the bonus its milestones give.</summary>
public sealed record SalesValues(
    double UpgradePrice,
    float DeliverySpeed,
    double DeliveryCapacity,
    float PriceMultiply,
    float Multiply,
    float MilestoneCapacityBonus)
{
    internal void Check(ContentCheck check)
    {
        check.Positive("sales.upgradePrice", UpgradePrice);
        check.InRange("sales.deliverySpeed", DeliverySpeed, Production.SalesDepartment.DeliverySpeedLimits);
        check.Positive("sales.deliveryCapacity", DeliveryCapacity);
        check.Growth("sales.priceMultiply", PriceMultiply);
        check.Growth("sales.multiply", Multiply);
        // Bonus accepts 1 to 3, so 1.5 passes while 0.9 is reported.
        check.Bonus("sales.milestoneCapacityBonus", MilestoneCapacityBonus);
    }
}
