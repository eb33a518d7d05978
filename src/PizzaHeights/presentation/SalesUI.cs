/*
 * Writes the sales department's figures, worked out by the caller, into the panel's labels, with
 * inherited helpers wording the gains, level and price.
 */
using System.Globalization;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Production;

namespace PizzaHeights.Presentation;

/// <summary>The sales department's upgrade panel.</summary>
public sealed class SalesUI : DepertmantUI
{
    public Label? deliverySpeedText;
    public Label? totalDeliveryText;
    public Label? deliverCapacityText;

    public void UpgradeUI(FigureGain speed, FigureGain capacity, double price, LevelQuote quote, int lvl, int target, int delivery)
    {
        SetText(deliverySpeedText, GainBetweenFloat(speed));
        SetText(deliverCapacityText, GainBetween(capacity));
        LevelText(lvl, target);
        UpgradePriceText(price, quote);
        // The 3 is fixed text and the count is written as passed, so 2 reads "2 / 3 ".
        SetText(totalDeliveryText, delivery.ToString(CultureInfo.InvariantCulture) + " / 3 ");
    }
}
