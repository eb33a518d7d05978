using System.Collections;
using PizzaHeights.Content;
using PizzaHeights.Frame;
using PizzaHeights.Persistence;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Routines;
using PizzaHeights.Platform.Widgets;
using PizzaHeights.Production;
using PizzaHeights.Tower;

namespace PizzaHeights.Boosts;

/// <summary>
/// Runs the game's single research: one level of one line counts down at a time, a second a tick, on
/// the research panel and on the line's own level slider; it is kept across a pause, a quit and a
/// restart, and time-lapse items and the research ad take time off it. It registers itself in its
/// creation call and hears the application's pause and quit from the host directly.
/// </summary>
public sealed class ResearchContoller : Behaviour
{
    private static readonly Singleton<ResearchContoller> Registration = new();

    private readonly RealSecondsWait tick = new(1f);

    public ResearchTemplate[] temps = [];
    public Label? countdownText;
    public Slider? slider;
    public GameObject? researchPanel;
    public GameObject? unlockPanel;
    public Image? one;
    public Image? two;
    public Image? firstBg;
    public Image? secBg;
    public Image? unlockSprite;
    public string[] bgLevel = [];
    public float lerpTime = 5f;
    public float countdownTime;
    public bool isResearching;
    public string dataName = "";
    public ResearchSpeedUp speedUp = new(5, 60);
    private int basePrice;

    public static ResearchContoller? Instiance => Registration.Instance;

    private static DataManager Store => DataManager.Instiance!;

    public void Initialize() => Registration.Register(this);

    public bool IsResearch() => isResearching;

    public void StartResearch(float time, ResearchTemplate temp, Slider researchSlider, string icon, int lvl)
    {
        StartRoutine(Countdown(time, temp, researchSlider));
        Show(one, icon);
        Show(two, icon);
        Show(firstBg, BackgroundOf(lvl));
        Show(secBg, BackgroundOf(lvl + 1));
        dataName = temp.GameObject.Name;
    }

    /// <summary>Takes <paramref name="min"/> seconds (not minutes) off a running research; the next tick shows it.</summary>
    public void Timelapse(int min)
    {
        if (isResearching)
        {
            countdownTime -= min;
        }
    }

    /// <summary>Research points buy time off the running research; too few points, or no research, buy nothing.</summary>
    public void SpendResearchPoints()
    {
        var wallet = CoinManager.Instiance!;
        if (!isResearching || wallet.ResearchPoint() < speedUp.ResearchPoints)
        {
            return;
        }

        wallet.AddResearchPoint(-speedUp.ResearchPoints);
        Timelapse(speedUp.Minutes * 60);
    }

    public void ActionControl()
    {
        if (temps.Length > 0 && temps[0].Item().IsUnlocked())
        {
            ActionContainer.RaiseIfHeard(ActionContainer.ResarchAction, 10);
        }
    }

    public void UnlockPanel(string icon)
    {
        unlockPanel?.SetActive(true);
        Show(unlockSprite, icon);
    }

    /// <summary>
    /// The pizza price from the price before research and every completed level of the unlocked lines,
    /// in line order. Each step rounds toward zero, so the order matters: working it out the same way at
    /// every completion and at every start keeps the price of a restart the price the player had.
    /// </summary>
    public void ApplyResearchPrice()
    {
        SalesDepartment.Instiance!.SetPrice(basePrice);
        foreach (var temp in temps)
        {
            if (temp.Item().IsUnlocked())
            {
                temp.Item().Plus();
            }
        }
    }

    protected override void OnCreate() => Initialize();

    protected override void OnStart() => Restore();

    protected override void OnHostPause(bool paused)
    {
        if (paused)
        {
            StoreRunning();
        }
    }

    protected override void OnHostQuit() => StoreRunning();

    /// <summary>
    /// A prestige builds the world again without a pause: the running research is stored as it stands,
    /// or the next world would lose the time already waited.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (World.IsRebuilding)
        {
            StoreRunning();
        }
    }

    private IEnumerator Countdown(float time, ResearchTemplate temp, Slider researchSlider)
    {
        isResearching = true;
        countdownTime = time;
        SetSlider(slider, time, countdownTime);
        SetSlider(researchSlider, countdownTime, countdownTime);
        researchPanel?.SetActive(true);
        while (countdownTime > 0)
        {
            if (countdownText is not null)
            {
                countdownText.Text = Boosts.Countdown.Text(countdownTime);
            }

            var current = slider?.Value ?? countdownTime;
            researchSlider.Value = current + ((countdownTime - current) * Math.Clamp(lerpTime * World.Clock.DeltaSeconds, 0f, 1f));
            yield return tick;
            countdownTime -= 1f;
            if (slider is not null)
            {
                slider.Value = countdownTime;
            }
        }

        Complete(temp);
    }

    private void Complete(ResearchTemplate temp)
    {
        if (countdownText is not null)
        {
            countdownText.Text = "00:00";
        }

        researchPanel?.SetActive(false);
        var preferences = World.Services.Preferences;
        preferences.DeleteKey(PreferenceKeys.Countdown);
        preferences.DeleteKey(PreferenceKeys.ResearchName);
        isResearching = false;
        temp.Completed();
    }

    private void StoreRunning()
    {
        if (!isResearching)
        {
            return;
        }

        Store.SetData(DataType.Float, PreferenceKeys.Countdown, 0, countdownTime, "");
        Store.SetData(DataType.String, PreferenceKeys.ResearchName, 0, 0f, dataName);
    }

    /// <summary>
    /// Runs before the tower's start, so the offline earnings are paid at the researched price. A clock
    /// set back since the quit counts as no time away: it never gives a research more time.
    /// </summary>
    private void Restore()
    {
        basePrice = SalesDepartment.Instiance!.Price();
        foreach (var temp in temps)
        {
            temp.Prepare();
            temp.ItemIsUnlocked();
        }

        var stored = World.Services.Preferences;
        if (!stored.HasKey(PreferenceKeys.ResearchName))
        {
            return;
        }

        var name = stored.GetString(PreferenceKeys.ResearchName);
        var running = Array.Find(temps, temp => temp.GameObject.Name == name);
        if (running is null)
        {
            // Kept as it is: a line another version of the game has may still finish it there.
            World.Services.Log.Write($"Research: the stored running research \"{name}\" names no research line; it waits");
            return;
        }

        if (running.Item().IsMaxLevel())
        {
            ForgetRunning(name);
            return;
        }

        running.StartResearch();
        countdownTime = stored.GetFloat(PreferenceKeys.Countdown) - (float)Math.Max(0, TowerManager.Instiance!.OfflineSeconds());
    }

    /// <summary>A research on a line with no level left could never finish: it is dropped, once, and no line gains from it.</summary>
    private void ForgetRunning(string name)
    {
        World.Services.Log.Write($"Research: the stored running research \"{name}\" is on a line already at its last level; it is dropped");
        var preferences = World.Services.Preferences;
        preferences.DeleteKey(PreferenceKeys.Countdown);
        preferences.DeleteKey(PreferenceKeys.ResearchName);
    }

    private string BackgroundOf(int level) => bgLevel.Length == 0 ? "" : bgLevel[Math.Clamp(level, 0, bgLevel.Length - 1)];

    private static void Show(Image? image, string sprite)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
        }
    }

    private static void SetSlider(Slider? target, float max, float value)
    {
        if (target is not null)
        {
            target.MaxValue = max;
            target.Value = value;
        }
    }
}
