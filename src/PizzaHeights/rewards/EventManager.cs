using System.Collections;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Routines;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Presentation;
using PizzaHeights.Production;
using PizzaHeights.Tower;

namespace PizzaHeights.Rewards;

/// <summary>
/// Offers the periodic coin gift: two to three minutes of real time after the start and after each
/// collect, its panel shows; each opening prices it at a few batches of every chef, and its line names how many. It also
/// shows the wheel's entry point while a spin is available. Registers itself in its creation call.
/// </summary>
public sealed class EventManager : Behaviour
{
    public const int FirstSecond = 120;
    public const int SecondsAfterLast = 180;
    public const int FewestMinutes = 4;
    public const int MinutesAfterMost = 8;

    private static readonly Singleton<EventManager> Registration = new();

    public SpinWheel spinWheel = null!;
    public GameObject? spinObj;
    public GameObject EventRewardPanel = null!;
    public Label rewardText = null!;

    /// <summary>The line that says what the gift pays; its one argument is the number of batches.</summary>
    public Label? infoText;
    public double reward;

    /// <summary>The button that opens the panel again after the player put it away; a collect takes it away too.</summary>
    public GameObject? reopenEntry;

    public static EventManager? Instiance => Registration.Instance;

    public void Initialize() => Registration.Register(this);

    /// <summary>Prices the gift anew and shows the amount; called each time the panel opens.</summary>
    public void OpenPanel()
    {
        var batches = CalculateReward();
        UIManager.Instiance?.WriteText(rewardText, reward);
        LocalizedText.Show(infoText, batches);
    }

    public void CollectReward() => Collect(reward);

    /// <summary>The doubled collect, paid by the reward of the event's ad.</summary>
    public void CollectRewardx2() => Collect(reward * 2);

    public void IsSpinUseable() => spinObj?.SetActive(spinWheel.IsUseable());

    protected override void OnCreate() => Initialize();

    protected override void OnStart()
    {
        StartRoutine(RewardTimer());
        IsSpinUseable();
    }

    private void Collect(double amount)
    {
        CoinManager.Instiance!.AddCoin(amount);
        reward = 0;
        EventRewardPanel.SetActive(false);
        reopenEntry?.SetActive(false);
        StartRoutine(RewardTimer());
    }

    private IEnumerator RewardTimer()
    {
        var seconds = World.Services.Random.Range(FirstSecond, SecondsAfterLast);
        yield return Wait.RealSeconds(seconds);
        EventRewardPanel.SetActive(true);
    }

    /// <summary>
    /// The gift pays the amount its label shows, not the unrounded product behind it. A "minute" of
    /// <see cref="TowerManager.Calculate"/> is one batch of every chef, so the minutes drawn are the batches paid.
    /// </summary>
    private int CalculateReward()
    {
        var minutes = World.Services.Random.Range(FewestMinutes, MinutesAfterMost);
        reward = TowerManager.Instiance!.Calculate(minutes) * SalesDepartment.Instiance!.Price();
        reward = UIManager.Instiance?.AmountShown(reward) ?? reward;
        return minutes;
    }
}
