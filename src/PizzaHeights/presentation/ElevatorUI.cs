using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Presentation;

/// <summary>The elevator's upgrade panel.</summary>
public sealed class ElevatorUI : DepertmantUI
{
    /// <summary>The elevator's speed grows by this factor per level; the panel previews it.</summary>
    public const float SpeedGrowth = 1.006f;

    public Label? elevatorSpeedText;
    public Label? elevatorCapacityText;

    public void UpgradeUI(float speed, double capacity, double price, float multiply, int lvl, int target)
    {
        SetText(elevatorSpeedText, DiffBetweenFloat(speed, SpeedGrowth));
        SetText(elevatorCapacityText, DiffBetween(capacity, multiply));
        LevelText(lvl, target);
        UpgradePriceText(price);
    }
}
