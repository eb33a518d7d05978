using System.Globalization;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Production;

namespace PizzaHeights.Presentation;

/// <summary>
/// The shared kitchen panel: its chefs, walking speed and batch, and the level, milestone bar, price and
/// burst of every department panel. The UI manager writes it for whichever floor opened the panel.
/// </summary>
public sealed class KitchenUI : DepertmantUI
{
    public Label? totalChefText;
    public Label? chefSpeedText;
    public Label? perPizzaText;

    public void UpgradeUI(FigureGain pizza, FigureGain moveSpeed, int totalChef, double price, LevelQuote quote, int lvl, int target)
    {
        SetText(totalChefText, totalChef.ToString(CultureInfo.InvariantCulture) + " / 3");
        SetText(chefSpeedText, GainBetweenFloat(moveSpeed));
        SetText(perPizzaText, GainBetween(pizza));
        LevelText(lvl, target);
        UpgradePriceText(price, quote);
    }
}
