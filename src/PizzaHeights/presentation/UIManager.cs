using System.Globalization;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Frame;
using PizzaHeights.Platform.Audio;
using PizzaHeights.Platform.Input;

namespace PizzaHeights.Presentation;

/// <summary>
/// The HUD and panel manager: writes the currencies, opens and closes the panels one at a time with the
/// shared close button and the pop-up sound, locks the camera pan while a panel is open, and shows the
/// offline earnings. It is also the entry point through which every amount label is written.
/// </summary>
public sealed class UIManager : Manager
{
    private static readonly Singleton<UIManager> Registration = new();

    private readonly string[] units = NumberFormat.NewUnitTable();

    public CamControl? cam;
    public GameObject? KitchenUpgradePanel;
    public Label? pizzaCount;
    public Label? coinText;
    public Label? gemText;
    public Label? researchPoinText;
    public Label? prestigeRewardText;
    /// <summary>The shared kitchen panel, written for whichever floor opened it.</summary>
    public KitchenUI? kitchenView;
    public Label? revenueText;
    public Label? offMinText;
    public GameObject? offRevPanel;

    public AudioClip? PopUpSFX;
    public AudioSource? audioSource;
    public List<GameObject> panels = [];
    public GameObject? closeButton;

    /// <summary>The localized time away of the offline earnings; its arguments are the hours and the minutes.</summary>
    public const string OfflineTimeKey = "offline.time";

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

    /// <summary>The amount that <see cref="WriteText"/> shows for <paramref name="value"/>, so a gift can pay what its label says.</summary>
    public double AmountShown(double value) => NumberFormat.Shown(value, units);

    public void WriteText(Label label, double value)
    {
        Span<char> text = stackalloc char[NumberFormat.MaxAmountLength];
        label.SetText(text[..NumberFormat.Write(text, value, units)]);
    }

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
            prestigeRewardText.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void KitchenUpgradeUI(FigureGain pizza, FigureGain moveSpeed, int totalChef, double price, Production.LevelQuote quote, int lvl, int target) =>
        kitchenView?.UpgradeUI(pizza, moveSpeed, totalChef, price, quote, lvl, target);

    public void LevelSlider(int[] array, int userLevel) => kitchenView?.LevelSlider(array, userLevel);

    /// <summary>A floor reached a milestone level through the kitchen panel and was paid <paramref name="gems"/>.</summary>
    public void KitchenMilestoneReached(int gems) => kitchenView?.MilestoneReached(gems);

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>
    /// Flips the object rather than showing it: a listed panel was just hidden by the closing of all
    /// panels, so it always ends up shown; an unlisted object opened twice hides again.
    /// </summary>
    public void OpenPanel(GameObject obj)
    {
        AllPanelClose();
        closeButton?.SetActive(true);
        obj.SetActive(!obj.ActiveSelf);
        cam?.IsPanelActive(obj.ActiveSelf);
        if (PopUpSFX is not null)
        {
            audioSource?.PlayOneShot(PopUpSFX);
        }
    }

    public void AllPanelClose()
    {
        foreach (var panel in panels)
        {
            panel.SetActive(false);
        }

        closeButton?.SetActive(false);
    }

    public void ClosePanel(GameObject obj)
    {
        obj.SetActive(false);
        Close();
    }

    public void Close()
    {
        AllPanelClose();
        cam?.IsPanelActive(false);
    }

    public void OpenKitchenPanel()
    {
        if (KitchenUpgradePanel is not null)
        {
            OpenPanel(KitchenUpgradePanel);
        }
    }

    /// <summary>Puts the offline-earnings card away; it closes nothing else.</summary>
    public void CloseOfflineRevenuePanel() => offRevPanel?.SetActive(false);

    /// <summary>
    /// Escape takes the way out of the card on top (each card's own close control, so it does just what
    /// the player's click on that control would); with no card shown it closes the open panel. The shared
    /// close button is not a card's way out: it would close the panel under a card that sits inside it.
    /// </summary>
    protected override void OnTick(float deltaSeconds)
    {
        if (!World.Input.WasPressed(Key.Escape))
        {
            return;
        }

        if (PointerHits.TopmostEscape(World) is { } wayOut)
        {
            wayOut.Click();
        }
        else if (panels.Exists(static panel => panel.ActiveSelf))
        {
            Close();
        }
    }

    /// <summary>Shown over whatever is open: it closes no panel, locks nothing and plays no sound.</summary>
    public void OpenOfflineRevenuePanel(double revenue, int min)
    {
        Write(revenueText, revenue);
        var hours = (int)MathF.Floor(min / 60f);
        var minutes = (int)MathF.Floor(min - (hours * 60f));
        LocalizedText.Show(offMinText, hours, minutes);

        offRevPanel?.SetActive(true);
    }

    private void Write(Label? label, double amount)
    {
        if (label is not null)
        {
            WriteText(label, amount);
        }
    }
}
