using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Frame;
using PizzaHeights.Persistence;
using PizzaHeights.Presentation;
using PizzaHeights.Production;
using PizzaHeights.Services;

namespace PizzaHeights.Tower;

/// <summary>
/// The tower: the floors in floor order (the last one is the locked floor on sale), the price of the
/// next floor, the buying of floors, and the mapping between the live tower and the saved game. The
/// offline pay-out (<see cref="OfflineEarnings"/>, for the <see cref="TimeAway"/>) and the prestige
/// (<see cref="TowerPrestige"/>) are classes of their own that the tower's entry points hand to.
/// </summary>
public sealed class TowerManager : Manager
{
    public const double FirstFloorPrice = 25000;
    public const int FloorPriceGrowth = 30;
    public const float FloorX = -0.28f;
    public const int OfflineCapMinutes = 120;
    public const double OfflinePayout = 0.25;
    public const double FirstPrestigeRequirement = 1500;

    private static readonly Singleton<TowerManager> Registration = new();

    public List<Kitchen> kitchens = [];
    public Kitchen? currentKitchen;
    public double newFloorPrice = FirstFloorPrice;
    public Elevator Elevator = null!;
    public SalesDepartment SalesDepartment = null!;
    public ObjectTemplate kitchenPrefab = null!;
    public GameObject roof = null!;
    public GameObject tower = null!;
    public double offValue;
    public double reqExp = FirstPrestigeRequirement;
    public GameObject? prestigePanel;
    public Slider? prestigeSlider;
    public Label? prestigeLevel;
    public Label? expText;
    public Label? prestigeAfterLevel;
    public Slider? prestigeAfterSlider;
    public Label? prestigeAfterExp;
    public GPGSManager? gpgs;
    public Achievements? achievements;

    /// <summary>Whoever keeps record fields in memory writes them here before the tower saves the record whole.</summary>
    public List<IRecordHolder> recordHolders = [];

    private readonly TimeAway timeAway;
    private readonly OfflineEarnings earnings;
    private readonly TowerPrestige prestige;
    private bool loaded;

    public TowerManager()
    {
        timeAway = new TimeAway(() => World.Services.Clock.Now);
        earnings = new OfflineEarnings(this);
        prestige = new TowerPrestige(this);
    }

    public static TowerManager? Instiance => Registration.Instance;

    /// <summary>The coins this start's offline earnings paid, kept for the advertisement that doubles them.</summary>
    public double OffValue => offValue;

    private static PlayerData Record => DataManagerJson.PlayerDataSet.MyData;

    public override void Initialize()
    {
        base.Initialize();
        Registration.Register(this);
    }

    public void CurrentKitchen(Kitchen kitchen) => currentKitchen = kitchen;

    public void UpgradeButton() => currentKitchen?.Upgrade();

    public void LoadData()
    {
        var n = Record.KitchenCount;
        SalesDepartment.Set(Record.SalesDepPizzaCount, Record.SalesDepLevel);
        Elevator.Set(Record.ElevatorPizzaCount, Record.ElevatorLevel, n);
        StartPrestige();
        for (var added = 0; added < n - 2; added++)
        {
            DataFloor();
        }

        for (var i = 0; i <= n - 2; i++)
        {
            kitchens[i].KitchenStart(SavedOrDefault(Record.KitchensLevels, i, 1), SavedOrDefault(Record.KitchensPizzaCount, i, 0.0));
        }

        loaded = true;
    }

    /// <summary>
    /// A save before the tower has loaded (a focus change in the frames of a rebuild) writes the record as
    /// it holds: the floors and the shop of a world not yet started hold nothing of the player's.
    /// </summary>
    public void SaveData()
    {
        if (loaded)
        {
            WriteStocks();
        }

        WriteRecordHolders();
        DataManagerJson.PlayerDataSet.Save();
        gpgs?.DataExecute(true);
    }

    public override void OnAppQuit() => Leave();

    public override void OnAppPause(bool isPause)
    {
        if (isPause)
        {
            Leave();
        }
        else
        {
            Resume();
        }
    }

    public override void OnAppFocus(bool isFocus)
    {
        if (!isFocus)
        {
            Leave();
        }
        else
        {
            Resume();
        }
    }

    /// <summary>Stores the moment the game was left, to the second, in the one date form of the game.</summary>
    public void QuitTime() => timeAway.StoreLeavingNow();

    /// <summary>Minutes from the quit time stored when this start began to then; 0 when none could be read.</summary>
    public double OfflineMinutes() => (timeAway.Span ?? TimeSpan.Zero).TotalMinutes;

    /// <summary>Seconds for the same span, for the countdowns that ran on while the game was closed.</summary>
    public double OfflineSeconds() => (timeAway.Span ?? TimeSpan.Zero).TotalSeconds;

    /// <summary>The pizzas all bought floors make in <paramref name="min"/> minutes; no buff, no price.</summary>
    public double Calculate(int min)
    {
        double pizzas = 0;
        for (var i = 0; i < kitchens.Count - 1; i++)
        {
            pizzas += kitchens[i].OfflineRevenue(min);
        }

        return pizzas;
    }

    public void BuyKitchen()
    {
        var wallet = CoinManager.Instiance!;
        if (wallet.GetCoin() < newFloorPrice)
        {
            return;
        }

        // The floor goes into the record before the wallet writes the payment: one save holds both, so a
        // crash at any moment keeps the floor with its price or neither.
        Record.Statistics.FloorBought(kitchens.Count);
        Record.KitchenCount = kitchens.Count + 1;
        Record.KitchensLevels.Add(1);
        wallet.AddCoin(-newFloorPrice);
        NewFloor();
        PrestigePanel();
        gpgs?.DoLeaderboardPost(kitchens.Count - 1);
        achievements?.NewKitchen();
    }

    /// <summary>Shows the prestige entry once the tower has four bought floors; it is never hidden again.</summary>
    public void PrestigePanel()
    {
        if (kitchens.Count > 4)
        {
            prestigePanel?.SetActive(true);
        }
    }

    /// <summary>Shows the stored prestige level and the experience towards the next, whose need doubles per level.</summary>
    public void StartPrestige() => prestige.Start();

    /// <summary>Shows what a prestige would give now, and where it would leave the level and the bar.</summary>
    public void PointCalculate() => prestige.ShowGain();

    /// <summary>Trades the tower for its experience, in one save between this world and the next (<see cref="TowerPrestige.Take"/>).</summary>
    public void Prestige() => prestige.Take();

    /// <summary>
    /// Stores the leave time (the next start pays no offline earnings), then, between this world and the
    /// next, lets <paramref name="rewrite"/> change the saved game and writes it, then runs
    /// <paramref name="afterSave"/>; the new world starts from it.
    /// </summary>
    public void StartAgainFrom(Action<PlayerDataSet> rewrite, Action? afterSave = null)
    {
        QuitTime();
        var saved = DataManagerJson.PlayerDataSet;
        World.RequestRebuild(() =>
        {
            rewrite(saved);
            saved.Save();
            afterSave?.Invoke();
        });
    }

    /// <summary>Every bought floor takes the buff's multiplier; the locked floor on top is skipped.</summary>
    public void Buff(int mult, bool value)
    {
        for (var i = 0; i < kitchens.Count - 1; i++)
        {
            kitchens[i].Boost(mult, value);
        }
    }

    public void MissionInvoke() => ActionContainer.RaiseIfHeard(ActionContainer.KitchenUpgradeAction, kitchens[0].Level);

    public void NewFloorActionInvoke()
    {
        if (kitchens.Count >= 3)
        {
            ActionContainer.RaiseIfHeard(ActionContainer.NewFloor, 10);
        }
    }

    /// <summary>Whoever keeps record fields in memory writes them into the record.</summary>
    internal void WriteRecordHolders()
    {
        foreach (var holder in recordHolders)
        {
            holder.WriteRecord(Record);
        }
    }

    protected override void OnStart()
    {
        LoadData();
        offValue += earnings.PayOut(timeAway.Span);
        Resume();
        PrestigePanel();
    }

    private void WriteStocks()
    {
        var stocks = new List<double>(kitchens.Count - 1);
        for (var i = 0; i < kitchens.Count - 1; i++)
        {
            stocks.Add(kitchens[i].totalPizzaAmount);
        }

        Record.KitchensPizzaCount = stocks;
        Record.SalesDepPizzaCount = SalesDepartment.totalPizzaAmount;
        Record.ElevatorPizzaCount = Elevator.totalPizzaAmount;
    }

    private void Leave()
    {
        SaveData();
        QuitTime();
    }

    /// <summary>The game runs again, so the stored quit time goes (<see cref="TimeAway.ForgetStored"/>).</summary>
    private void Resume() => timeAway.ForgetStored();

    private static T SavedOrDefault<T>(List<T> saved, int index, T fallback) => index < saved.Count ? saved[index] : fallback;

    private void NewFloor()
    {
        var bought = UnlockTopFloor();
        bought.GameObject.GetComponentInChildren<ParticleEffect>()?.Play();
        bought.KitchenStart(1, 0);
        AddLockedFloor();
        ShowPurchase(bought);
        ActionContainer.RaiseIfHeard(ActionContainer.NewFloor, 10);
    }

    /// <summary>The camera eases to show the floor just bought whole, and the next one's buy button above it.</summary>
    private void ShowPurchase(Kitchen bought)
    {
        var floor = bought.GameObject.Position.Y;
        var next = kitchens[^1].unlockButton?.GameObject;
        var top = next is null ? floor + Elevator.StoreyHeight : next.Position.Y + (next.Size.Y / 2f);
        UIManager.Instiance?.cam?.Show(floor, top);
    }

    private void DataFloor()
    {
        UnlockTopFloor();
        AddLockedFloor();
    }

    private Kitchen UnlockTopFloor()
    {
        var top = kitchens[^1];
        top.UnlockedFloor();
        return top;
    }

    private void AddLockedFloor()
    {
        var last = kitchens.Count - 1;
        var floor = World.Instantiate(kitchenPrefab, tower).GetComponent<Kitchen>()!;
        floor.unlockButton?.OnClick.Add(BuyKitchen);
        kitchens.Add(floor);
        floor.FloorNo(last + 1);
        floor.GameObject.Name = "Floor" + floor.floorNo;
        newFloorPrice *= FloorPriceGrowth;
        if (floor.unlockPriceText is not null)
        {
            UIManager.Instiance?.WriteText(floor.unlockPriceText, newFloorPrice);
        }

        floor.GameObject.LocalPosition = new Vector2(FloorX, (last * Elevator.StoreyHeight) + Elevator.StoreyHeight);
        roof.LocalPosition += new Vector2(0f, Elevator.StoreyHeight);
        Elevator.SetFloor(kitchens.Count);
    }
}
