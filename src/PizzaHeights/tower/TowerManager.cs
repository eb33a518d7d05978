using System.Numerics;
using PizzaHeights.Frame;
using PizzaHeights.Persistence;
using PizzaHeights.Platform;
using PizzaHeights.Presentation;
using PizzaHeights.Production;

namespace PizzaHeights.Tower;

/// <summary>
/// The tower: the floors in floor order (the last one is the locked floor on sale), the price of the
/// next floor, the buying of floors, and the mapping between the live tower and the saved game.
/// </summary>
public sealed class TowerManager : Manager
{
    public const double FirstFloorPrice = 25000;
    public const int FloorPriceGrowth = 30;
    public const float FloorX = -0.28f;

    private static readonly Singleton<TowerManager> Registration = new();

    public List<Kitchen> kitchens = [];
    public Kitchen? currentKitchen;
    public double newFloorPrice = FirstFloorPrice;
    public Elevator Elevator = null!;
    public SalesDepartment SalesDepartment = null!;
    public ObjectTemplate kitchenPrefab = null!;
    public GameObject roof = null!;
    public GameObject tower = null!;

    public static TowerManager? Instiance => Registration.Instance;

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
        for (var added = 0; added < n - 2; added++)
        {
            DataFloor();
        }

        for (var i = 0; i <= n - 2; i++)
        {
            kitchens[i].KitchenStart(SavedOrDefault(Record.KitchensLevels, i, 1), SavedOrDefault(Record.KitchensPizzaCount, i, 0.0));
        }
    }

    public void SaveData()
    {
        var stocks = new List<double>(kitchens.Count - 1);
        for (var i = 0; i < kitchens.Count - 1; i++)
        {
            stocks.Add(kitchens[i].totalPizzaAmount);
        }

        Record.KitchensPizzaCount = stocks;
        Record.SalesDepPizzaCount = SalesDepartment.totalPizzaAmount;
        Record.ElevatorPizzaCount = Elevator.totalPizzaAmount;
        DataManagerJson.PlayerDataSet.Save();
    }

    public override void OnAppQuit() => SaveData();

    public override void OnAppPause(bool isPause)
    {
        if (isPause)
        {
            SaveData();
        }
    }

    public override void OnAppFocus(bool isFocus)
    {
        if (!isFocus)
        {
            SaveData();
        }
    }

    public void BuyKitchen()
    {
        var wallet = CoinManager.Instiance!;
        if (wallet.GetCoin() < newFloorPrice)
        {
            return;
        }

        wallet.AddCoin(-newFloorPrice);
        NewFloor();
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

    protected override void OnStart() => LoadData();

    private static T SavedOrDefault<T>(List<T> saved, int index, T fallback) => index < saved.Count ? saved[index] : fallback;

    private void NewFloor()
    {
        var bought = UnlockTopFloor();
        bought.GameObject.GetComponentInChildren<Platform.Widgets.ParticleEffect>()?.Play();
        bought.KitchenStart(1, 0);
        AddLockedFloor();
        ActionContainer.RaiseIfHeard(ActionContainer.NewFloor, 10);
        Record.KitchenCount = kitchens.Count;
        Record.KitchensLevels.Add(1);
        DataManagerJson.PlayerDataSet.Save();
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
