using PizzaHeights.Frame;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Audio;
using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Presentation;

/// <summary>The HUD and panel manager, and the entry point through which every amount label is written.</summary>
public sealed class UIManager : Manager
{
    private static readonly Singleton<UIManager> Registration = new();

    private readonly string[] units = NumberFormat.NewUnitTable();

    public Label? pizzaCount;
    public Label? coinText;
    public Label? gemText;
    public Label? researchPoinText;
    public Label? prestigeRewardText;
    public AudioSource? audioSource;

    public static UIManager? Instiance => Registration.Instance;

    public override void Initialize()
    {
        base.Initialize();
        Registration.Register(this);
        audioSource = GameObject.GetComponent<AudioSource>();
    }

    public string NumberFormatter(double number) => NumberFormat.Amount(number, units);

    public string DiffBetween(double value, float multiply) => NumberFormat.AmountWithIncrease(value, multiply, units);

    public string DiffBetweenFloat(double value, float multiply) => NumberFormat.DecimalWithIncrease(value, multiply);

    public void WriteText(Label label, double value) => label.Text = NumberFormatter(value);

    public string Prestige(double current, double max) => NumberFormatter(current) + "/" + NumberFormatter(max);

    public void CoinText(double amount)
    {
        Write(coinText, amount);
        coinText?.GameObject.GetComponent<LabelAnimation>()?.Replay();
    }

    public void GemText(int amount) => Write(gemText, amount);

    public void ResearchPointText(int amount) => Write(researchPoinText, amount);

    public void PizzaCount(int amount) => Write(pizzaCount, amount);

    public void PrestigePoint(int amount)
    {
        if (prestigeRewardText is not null)
        {
            prestigeRewardText.Text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void Write(Label? label, double amount)
    {
        if (label is not null)
        {
            WriteText(label, amount);
        }
    }
}
