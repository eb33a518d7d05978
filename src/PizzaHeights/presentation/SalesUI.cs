using System.Globalization;
using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Presentation;

/// <summary>The sales department's upgrade panel.</summary>
public sealed class SalesUI : DepertmantUI
{
    /// <summary>The delivery men's speed grows by this factor per level; the panel previews it.</summary>
    public const float SpeedGrowth = 1.005f;

    public Label? deliverySpeedText;
    public Label? totalDeliveryText;
    public Label? deliverCapacityText;

    public void UpgradeUI(float speed, double capacity, double price, float multiply, int lvl, int target, int delivery)
    {
        SetText(deliverySpeedText, DiffBetweenFloat(speed, SpeedGrowth));
        SetText(deliverCapacityText, DiffBetween(capacity, multiply));
        LevelText(lvl, target);
        UpgradePriceText(price);
        SetText(totalDeliveryText, delivery.ToString(CultureInfo.InvariantCulture) + " / 3 ");
    }
}
