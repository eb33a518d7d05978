/*
 * Holds the elevator's starting numbers and reports each one that breaks its rule to the
 * ContentCheck shared by the whole production file, so one error can list them all.
 */
namespace PizzaHeights.Content;

/// <summary>The authored base values of the elevator, and the bonus its milestones give.</summary>
public sealed record ElevatorValues(
    double MaxCapacity,
    float ElevatorSpeed,
    double UpgradePrice,
    float PriceMultiply,
    float Multiply,
    float MilestoneCapacityBonus,
    float MilestoneSpeedBonus)
{
    internal void Check(ContentCheck check)
    {
        check.Positive("elevator.maxCapacity", MaxCapacity);
        // The range is the elevator's own SpeedLimits, so changing those limits also changes which
        // files load.
        check.InRange("elevator.elevatorSpeed", ElevatorSpeed, Production.Elevator.SpeedLimits);
        check.Positive("elevator.upgradePrice", UpgradePrice);
        check.Growth("elevator.priceMultiply", PriceMultiply);
        check.Growth("elevator.multiply", Multiply);
        check.Bonus("elevator.milestoneCapacityBonus", MilestoneCapacityBonus);
        check.Bonus("elevator.milestoneSpeedBonus", MilestoneSpeedBonus);
    }
}
