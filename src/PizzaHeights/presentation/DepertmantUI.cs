using System.Globalization;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Presentation;

/// <summary>
/// The base of the department upgrade panels: writes amounts and next-level gains, the level caption,
/// the next milestone and the bar towards it. The departments compute every value; the panel only shows.
/// </summary>
public class DepertmantUI : Behaviour
{
    /// <summary>The localized level caption; its one argument is the level.</summary>
    public const string LevelCaption = "department.level";

    protected readonly string[] units = NumberFormat.NewUnitTable();

    public Slider? levelSlider;
    public Label? levelText;
    public Label? targetLevelText;
    public Label? upgradePriceText;
    public Label? upgradePriceTextInButton;
    public Label? pizzaCountText;
    public ParticleEffect? upParticle;
    public MilestoneCue? milestoneCue;

    public string NumberFormatter(double number) => NumberFormat.Amount(number, units);

    public string DiffBetween(double value, float multiply) => NumberFormat.AmountWithIncrease(value, multiply, units);

    public string DiffBetweenFloat(double value, float multiply) => NumberFormat.DecimalWithIncrease(value, multiply);

    public void LevelText(int lvl, int target)
    {
        if (levelSlider is not null)
        {
            levelSlider.Value = lvl;
        }

        LocalizedText.Show(levelText, lvl);
        SetText(targetLevelText, target.ToString(CultureInfo.InvariantCulture));
    }

    public void UpgradePriceText(double price)
    {
        WriteText(upgradePriceText, price);
        WriteText(upgradePriceTextInButton, price);
        upParticle?.Play();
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
