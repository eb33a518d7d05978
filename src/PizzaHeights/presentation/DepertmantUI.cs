using System.Globalization;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Production;

namespace PizzaHeights.Presentation;

/// <summary>
/// The base of the department upgrade panels: writes amounts and next-level gains, the level caption,
/// the next milestone and the bar towards it. The departments compute every value; the panel only shows.
/// </summary>
public class DepertmantUI : Behaviour
{
    /// <summary>The localized level caption; its one argument is the level.</summary>
    public const string LevelCaption = "department.level";

    /// <summary>The upgrade button's caption for one level, and for several (its one argument is how many).</summary>
    public const string OneLevelCaption = "upgrade.button";
    public const string LevelsCaption = "upgrade.levels";

    protected readonly string[] units = NumberFormat.NewUnitTable();

    public Slider? levelSlider;
    public Label? levelText;
    public Label? targetLevelText;
    public Label? upgradePriceText;
    public Label? upgradePriceTextInButton;
    public Label? pizzaCountText;
    public ParticleEffect? upParticle;
    public MilestoneCue? milestoneCue;
    public Label? upgradeCaption;
    public BuySelector? buySelector;

    private bool requoting;

    /// <summary>How many levels a press of the upgrade button buys.</summary>
    public BuyAmount Amount => buySelector?.Amount ?? BuyAmount.One;

    public string NumberFormatter(double number) => NumberFormat.Amount(number, units);

    public string DiffBetween(double value, float multiply) => NumberFormat.AmountWithIncrease(value, multiply, units);

    public string DiffBetweenFloat(double value, float multiply) => NumberFormat.DecimalWithIncrease(value, multiply);

    public string GainBetween(FigureGain figure) => NumberFormat.AmountWithGain(figure.Now, figure.Next, units);

    public string GainBetweenFloat(FigureGain figure) => NumberFormat.DecimalWithGain(figure.Now, figure.Next);

    public void LevelText(int lvl, int target)
    {
        if (levelSlider is not null)
        {
            levelSlider.Value = lvl;
        }

        LocalizedText.Show(levelText, lvl);
        SetText(targetLevelText, target.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The next level's price where the station shows it, and on the upgrade button the price and the count
    /// of the levels a press buys; the burst plays unless the figures are only shown again.
    /// </summary>
    public void UpgradePriceText(double price, LevelQuote quote)
    {
        WriteText(upgradePriceText, price);
        WriteText(upgradePriceTextInButton, quote.Price);
        if (upgradeCaption is not null)
        {
            LocalizedText.ShowKey(upgradeCaption, quote.Levels == 1 ? OneLevelCaption : LevelsCaption, quote.Levels);
        }

        buySelector?.Showing(quote.Levels);
        if (!requoting)
        {
            upParticle?.Play();
        }
    }

    /// <summary>Shows the figures again for another amount, or another count the coins pay: nothing was bought, so no burst plays.</summary>
    public void Requote(Action show)
    {
        requoting = true;
        try
        {
            show();
        }
        finally
        {
            requoting = false;
        }
    }

    /// <summary>The department reached a milestone level and was paid <paramref name="gems"/>.</summary>
    public void MilestoneReached(int gems) => milestoneCue?.Play(gems);

    public void PizzaCountText(double pizza) => WriteText(pizzaCountText, pizza);

    public void LevelSlider(int[] array, int userLevel) => MilestoneBar.Apply(levelSlider, array, userLevel);

    protected void WriteText(Label? label, double value)
    {
        if (label is not null)
        {
            Span<char> text = stackalloc char[NumberFormat.MaxAmountLength];
            label.SetText(text[..NumberFormat.Write(text, value, units)]);
        }
    }

    protected static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
