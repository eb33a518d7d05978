using System.Globalization;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Frame;
using PizzaHeights.Persistence;
using PizzaHeights.Presentation;
using PizzaHeights.Tower;

namespace PizzaHeights.Production;

/// <summary>
/// The last station: the elevator unloads into its stock, and its delivery men take loads out and sell
/// every pizza at the current price. Sales run on a chain of delayed calls of <see cref="SellPizza"/>,
/// half a second apart, rather than on the frame tick.
/// </summary>
public sealed class SalesDepartment : Department
{
    public const float SpeedGrowth = 1.005f;
    public static readonly SpeedLimits DeliverySpeedLimits = new(1f, 7f);
    public const float SellInterval = 0.5f;

    private static readonly Singleton<SalesDepartment> Registration = new();

    public SalesUI? myUI;
    public Delivery[] deliveryMans = [];
    public double upgradePrice;
    public Label? pizzaPriceText;
    public float deliverySpeed = 1f;
    public int totalDelivery;
    public double deliveryCapacity;
    public int price = 10;

    /// <summary>Authored: the factor by which a milestone raises the delivery capacity (1 for none).</summary>
    public float milestoneCapacityBonus = 1f;

    public SalesDepartment() => Operation(nameof(SellPizza), SellPizza);

    public static SalesDepartment? Instiance => Registration.Instance;

    public void Initialize() => Registration.Register(this);

    public void Set(double _tp, int lvl)
    {
        totalPizzaAmount = _tp;
        Level = lvl;
        ShowStock();
        RewardUI();
        SetSalesStat();
        RewardForStart();
        if (Level >= 26)
        {
            AddDelivery();
            if (Level >= 101)
            {
                AddDelivery();
            }
        }

        SetDelivery();
        SetUpgradeUI();
        WritePrice();
    }

    public void TakePizza(double amount)
    {
        totalPizzaAmount += amount;
        ShowStock();
        CallLater(nameof(SellPizza), SellInterval);
    }

    /// <summary>Hands one load, at most the delivery capacity, to a delivery man.</summary>
    public double PizzaCount()
    {
        if (totalPizzaAmount <= deliveryCapacity)
        {
            var load = totalPizzaAmount;
            totalPizzaAmount = 0;
            ShowStock();
            return load;
        }

        totalPizzaAmount -= deliveryCapacity;
        ShowStock();
        return deliveryCapacity;
    }

    /// <summary>The sale is counted before the coins are credited, whose save then keeps both.</summary>
    public void PizzaSold(double piece)
    {
        DataManagerJson.PlayerDataSet.MyData.Statistics.Sold(piece);
        CoinManager.Instiance!.AddCoin(price * piece);
        CallLater(nameof(SellPizza), SellInterval);
    }

    /// <summary>Dispatches the first idle man, if there is stock, and asks for the next call.</summary>
    public void SellPizza()
    {
        if (totalPizzaAmount == 0 || totalDelivery <= 0)
        {
            return;
        }

        for (var i = 0; i < totalDelivery; i++)
        {
            if (!deliveryMans[i].isMoving)
            {
                deliveryMans[i].Deliver();
                CallLater(nameof(SellPizza), SellInterval);
                return;
            }
        }
    }

    public int Price() => price;

    /// <summary>Sets the price research works out from its completed levels, and shows it.</summary>
    public void SetPrice(int value)
    {
        price = value;
        WritePrice();
    }

    /// <summary>Raises the price by a percentage in whole coins; a small step on a small price can change nothing.</summary>
    public void PlusPrice(int value)
    {
        price += value * price / 100;
        WritePrice();
    }

    public override double NextLevelPrice => upgradePrice;

    /// <summary>
    /// Buys the levels the sales panel's selector asks for, when the coins pay them. Unlike the kitchen and
    /// the elevator, the shop answers a press it cannot pay for with the upgrade sound too.
    /// </summary>
    public void Upgrade()
    {
        if (BuyLevels(SelectedAmount) == 0)
        {
            AudioManager.Instiance?.UpgradeSFX();
        }
    }

    public void MissionInvoke() => ActionContainer.RaiseIfHeard(ActionContainer.SalesUpgradeAction, Level);

    public void Reward(float multiply) => deliveryCapacity *= multiply;

    /// <summary>A start at a level carries the capacity bonus of every milestone passed.</summary>
    public void RewardForStart()
    {
        for (var passed = MilestonesPassed(); passed > 0; passed--)
        {
            Reward(milestoneCapacityBonus);
        }
    }

    /// <summary>Turns the base values into the current level's; assumes they still hold the base values.</summary>
    public void SetSalesStat()
    {
        totalDelivery = 1;
        upgradePrice *= GrowthPower.Of(priceMultiply, Level - 1);
        deliverySpeed *= MathF.Pow(SpeedGrowth, Level - 1);
        deliveryCapacity *= GrowthPower.Of(multiply, Level - 1);
        deliverySpeed = DeliverySpeedLimits.Clamp(deliverySpeed);
    }

    public override void UpgradeStat()
    {
        upgradePrice = GrownPrice(upgradePrice);
        deliverySpeed *= SpeedGrowth;
        deliveryCapacity *= multiply;
        deliverySpeed = DeliverySpeedLimits.Clamp(deliverySpeed);
    }

    public void SetDelivery()
    {
        if (Level is 100 or 25)
        {
            AddDelivery();
        }

        for (var i = 0; i < totalDelivery; i++)
        {
            deliveryMans[i].SetDeliverStat(deliverySpeed);
        }
    }

    public void AddDelivery()
    {
        deliveryMans[totalDelivery].GameObject.SetActive(true);
        totalDelivery++;
    }

    /// <summary>The figures now and after the levels the panel's selector would buy, milestone bonuses included.</summary>
    public override void SetUpgradeUI()
    {
        var quote = Quote(SelectedAmount);
        var nextSpeed = DeliverySpeedLimits.Clamp(deliverySpeed * Math.Pow(SpeedGrowth, quote.Levels));
        var nextCapacity = deliveryCapacity * Math.Pow(multiply, quote.Levels) * Math.Pow(milestoneCapacityBonus, MilestonesWithin(quote.Levels));
        myUI?.UpgradeUI(new FigureGain(deliverySpeed, nextSpeed), new FigureGain(deliveryCapacity, nextCapacity), upgradePrice, quote, Level, targetRewardLevel, totalDelivery);
    }

    public void RewardUI() => RewardUI(myUI);

    protected override void StoreLevel(PlayerData record) => record.SalesDepLevel = Level;

    protected override void MilestoneReward()
    {
        RewardUI();
        Reward(milestoneCapacityBonus);
    }

    protected override DepertmantUI? View => myUI;

    protected override void ShowMilestone(int gems) => myUI?.MilestoneReached(gems);

    protected override void AnnounceLevel() => MissionInvoke();

    /// <summary>A man joins at levels 25 and 100, and every man in work takes the new speed.</summary>
    protected override void LevelReached() => SetDelivery();

    protected override void ShowLevel() => SetUpgradeUI();

    protected override void OnStart()
    {
        RewardUI();
        SetSalesStat();
        SetDelivery();
        SetUpgradeUI();
        WritePrice();
        CallLater(nameof(SellPizza), SellInterval);
    }

    /// <summary>The stock stands on the shop front as well as on the panel; both follow every change.</summary>
    private void ShowStock()
    {
        myUI?.PizzaCountText(totalPizzaAmount);
        PizzaCountText();
    }

    /// <summary>The price stands beside the game's coin icon, so it carries no currency sign of its own.</summary>
    private void WritePrice()
    {
        if (pizzaPriceText is not null)
        {
            pizzaPriceText.Text = price.ToString(CultureInfo.InvariantCulture);
        }
    }
}
