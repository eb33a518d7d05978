using System.Collections;
using PizzaHeights.Content;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Routines;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Frame;
using PizzaHeights.Persistence;
using PizzaHeights.Production;
using PizzaHeights.Tower;

namespace PizzaHeights.Boosts;

/// <summary>
/// Runs the game's single research: one level of one line counts down at a time, a second a tick, on
/// the research panel and on the line's own level slider; it is kept across a pause, a quit, a
/// restart and a crash, and time-lapse items and the research ad take time off it. It registers itself in its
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
    private bool restoring;

    public static ResearchContoller? Instiance => Registration.Instance;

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

        // Stored from its first second, so a crash at any moment keeps it; the restore stores what it restored.
        if (!restoring)
        {
            StoreRunning();
        }
    }

    /// <summary>Takes <paramref name="min"/> seconds (not minutes) off a running research; the next tick shows it.</summary>
    public void Timelapse(int min)
    {
        if (isResearching)
        {
            countdownTime -= min;
            StoreRunning();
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

    /// <summary>
    /// Stored again on the way back too: the pause cost the research one second, and the moment stored at
    /// the pause would count the whole pause against it after a crash.
    /// </summary>
    protected override void OnHostPause(bool paused) => StoreRunning();

    protected override void OnHostFocus(bool focused)
    {
        if (!focused)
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
        StoredResearch.Forget(World.Services.Preferences);
        isResearching = false;
        temp.Completed();
    }

    private void StoreRunning()
    {
        if (!isResearching)
        {
            return;
        }

        StoredResearch.Write(World.Services.Preferences, dataName, countdownTime, World.Services.Clock.Now);
    }

    /// <summary>
    /// Runs before the tower's start, so the offline earnings are paid at the researched price. The time
    /// left is counted from the moment it was stored (<see cref="StoredResearch"/>), then stored again as
    /// it now stands.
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

        restoring = true;
        running.StartResearch();
        restoring = false;
        countdownTime = StoredResearch.SecondsLeft(stored, countdownTime, World.Services.Clock.Now, TowerManager.Instiance!.OfflineSeconds);
        StoreRunning();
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
