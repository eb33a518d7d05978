/*
 * Writes the elevator's speed and capacity gains to their labels, then leaves level and price to
 * the inherited panel methods.
 */
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Production;

namespace PizzaHeights.Presentation;

/// <summary>The elevator's upgrade panel.</summary>
public sealed class ElevatorUI : DepertmantUI
{
    public Label? elevatorSpeedText;
    public Label? elevatorCapacityText;

    public void UpgradeUI(FigureGain speed, FigureGain capacity, double price, LevelQuote quote, int lvl, int target)
    {
        SetText(elevatorSpeedText, GainBetweenFloat(speed));
        SetText(elevatorCapacityText, GainBetween(capacity));
        LevelText(lvl, target);
        // Also plays the upgrade burst, unless this call runs inside Requote.
        UpgradePriceText(price, quote);
    }
}
