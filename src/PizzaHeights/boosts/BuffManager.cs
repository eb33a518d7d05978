using System.Collections;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Routines;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Persistence;
using PizzaHeights.Production;
using PizzaHeights.Tower;

namespace PizzaHeights.Boosts;

/// <summary>
/// Runs the one timed production boost at a time: every bought floor cooks <see cref="BuffMultiply"/>
/// times as much until the countdown, one tick per real second, runs out. A running buff is stored on
/// pause and quit and resumes at the next start with the time away taken off. Time-lapse items are
/// applied here too.
/// </summary>
public sealed class BuffManager : Behaviour
{
    public const string StartedLine = "Buff başladı";
    public const string EndedLine = "Buff bitti";

    private static readonly Singleton<BuffManager> Registration = new();

    // One wait reused for every tick: a running buff allocates nothing per second.
    private readonly Wait tick = Wait.RealSeconds(1f);

    public ShopItem[] buffs = [];
    public bool isBuffActive;
    public Image? currentBuffItem;
    public GameObject? currentPanel;
    public Label? timeText;
    private int currentBuffMultiply = 1;
    private float countdownTime;
    private string dataKey = "";

    public static BuffManager? Instiance => Registration.Instance;

    public int BuffMultiply => currentBuffMultiply;

    /// <summary>The seconds the running buff has left; 0 when none runs.</summary>
    public float CountdownTime => countdownTime;

    private static DataManager Store => DataManager.Instiance!;

    public void Initialize() => Registration.Register(this);

    public void UseBuff(ShopItem buff)
    {
        if (isBuffActive)
        {
            return;
        }

        dataKey = buff.itemName;
        CurrentItemUI(buff.itemIcon);
        StartRoutine(BuffPrice(buff.multiply, buff.time));
    }

    public IEnumerator BuffPrice(int multiply, float time)
    {
        countdownTime = time;
        World.Services.Log.Write(StartedLine);
        isBuffActive = true;
        currentBuffMultiply = multiply;
        TowerManager.Instiance!.Buff(multiply, true);
        while (countdownTime > 0)
        {
            if (timeText is not null)
            {
                timeText.Text = Countdown.Text(countdownTime);
            }

            yield return tick;
            countdownTime -= 1;
        }

        EndBuff();
    }

    public void CurrentItemUI(string sprite)
    {
        if (currentBuffItem is not null)
        {
            currentBuffItem.Sprite = sprite;
        }

        currentPanel?.SetActive(true);
    }

    /// <summary>Pays twice what the floors make in <paramref name="time"/> hours at today's price, and shortens a running research.</summary>
    public void UseTimelapse(int time)
    {
        CoinManager.Instiance!.AddCoin(TimelapseCoins(time));
        ResearchContoller.Instiance?.Timelapse(time * 3600);
    }

    /// <summary>The coins a time-lapse of <paramref name="hours"/> pays now, as the shop shows them.</summary>
    public static double TimelapseCoins(int hours)
    {
        var production = TowerManager.Instiance!.Calculate(hours * 60);
        return (production + production) * SalesDepartment.Instiance!.Price();
    }

    protected override void OnStart() => Restore();

    /// <summary>
    /// Once the game runs again the stored buff goes, as the stored quit time does: left in place, a crash
    /// later would resume the buff from this older moment with nothing taken off for the time played since.
    /// </summary>
    protected override void OnHostPause(bool paused)
    {
        if (paused)
        {
            QuitTime();
        }
        else if (isBuffActive)
        {
            ForgetStored();
        }
    }

    protected override void OnHostQuit() => QuitTime();

    /// <summary>
    /// A prestige builds the world again without a pause: the running buff is stored as it stands, or the
    /// next world would lose it, or resume it from an older pause with the time played since given back.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (World.IsRebuilding)
        {
            QuitTime();
        }
    }

    private void QuitTime()
    {
        if (!isBuffActive)
        {
            return;
        }

        var store = World.Services.Preferences;
        store.SetFloat(PreferenceKeys.BuffTime, countdownTime);
        store.SetString(PreferenceKeys.BuffName, dataKey);
        store.SetFloat(PreferenceKeys.BuffMultiply, currentBuffMultiply);
        store.Save();
    }

    /// <summary>
    /// A clock set back since the quit gives a negative time away; it takes nothing off, and it never adds
    /// time either, nor does a stored time past the buff's own length. A stored buff of a name the shop no
    /// longer has is forgotten, as the offline earnings already left it out.
    /// </summary>
    private void Restore()
    {
        if (!Store.HasKey(PreferenceKeys.BuffName))
        {
            return;
        }

        var name = Store.GetStringData(PreferenceKeys.BuffName);
        var item = Array.Find(buffs, buff => buff.itemName == name);
        if (item is null)
        {
            ForgetStored();
            return;
        }

        UseBuff(item);
        var stored = Math.Min(Store.GetFloatData(PreferenceKeys.BuffTime), item.time);
        countdownTime = stored - (float)Math.Max(TowerManager.Instiance!.OfflineSeconds(), 0);
        ForgetStored();
    }

    private void EndBuff()
    {
        TowerManager.Instiance!.Buff(1, false);
        isBuffActive = false;
        currentBuffMultiply = 1;
        currentPanel?.SetActive(false);
        World.Services.Log.Write(EndedLine);
        countdownTime = 0;
        ForgetStored();
    }

    private void ForgetStored()
    {
        var store = World.Services.Preferences;
        store.DeleteKey(PreferenceKeys.BuffName);
        store.DeleteKey(PreferenceKeys.BuffTime);
        store.DeleteKey(PreferenceKeys.BuffMultiply);
        store.Save();
    }
}
