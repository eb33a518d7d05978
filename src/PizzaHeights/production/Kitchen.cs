using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Frame;
using PizzaHeights.Persistence;
using PizzaHeights.Presentation;
using PizzaHeights.Tower;

namespace PizzaHeights.Production;

/// <summary>
/// One floor of the tower. Its chefs put batches on the counter (the stock); the player buys levels
/// that make the next level dearer, the batches larger and the chefs faster. Higher floors start
/// dearer (×18 per floor) and more productive (×10 per floor).
/// </summary>
public sealed class Kitchen : Department
{
    public const float MilestoneBatchBonus = 1.1f;
    public const float ChefSpeedGrowth = 1.005f;
    public static readonly SpeedLimits MoveSpeedLimits = new(1f, 7f);
    public const int FloorPriceGrowth = 18;

    /// <summary>The localized level caption on the floor; its one argument is the level.</summary>
    public const string LevelKey = "kitchen.level";
    public const int FloorBatchGrowth = 10;

    public List<Chef> chefList = [];
    public Label? priceText;
    public Label? kitchenLevelText;
    public Label? unlockPriceText;
    public Button? unlockButton;
    public Button? upgradeButton;
    public int floorNo;
    public GameObject? locked;
    public GameObject? unlocked;
    public int cookSpeed = 3;
    public int chef;
    public double perPizza;
    public float moveSpeed;
    public double price;
    public GameObject? BoostFX;
    public int boostMult = 1;

    public void KitchenStart(int _lvl, double _pizza)
    {
        Level = _lvl == 0 ? 1 : _lvl;
        WriteLevel();
        totalPizzaAmount = _pizza;
        PizzaCountText();
        if (Level >= 25)
        {
            AddChef();
            if (Level >= 75)
            {
                AddChef();
            }
        }

        KitchentStartValues();
        SetKitchenStaff();
    }

    public void UnlockedFloor()
    {
        locked?.SetActive(false);
        unlocked?.SetActive(true);
    }

    /// <summary>Buys the levels the kitchen panel's selector asks for, when the coins pay them.</summary>
    public void Upgrade() => BuyLevels(SelectedAmount);

    public override double NextLevelPrice => price;

    public void OpenUpgradePanel()
    {
        UIManager.Instiance?.LevelSlider(rewardLevels, Level);
        SetUpgradeUI();
        UIManager.Instiance?.OpenKitchenPanel();
        TowerManager.Instiance!.currentKitchen = this;
    }

    /// <summary>One batch per working chef per minute, whatever the cooking time or a running boost.</summary>
    public double OfflineRevenue(int min) => perPizza * min * chef;

    public int CalculatePrestigeEXP() => 2 * Level * (floorNo + 1);

    public void Boost(int value, bool active)
    {
        boostMult = value;
        BoostFX?.SetActive(active);
    }

    public void AddPizza(double value)
    {
        totalPizzaAmount += boostMult * value;
        PizzaCountText();
    }

    /// <summary>The figures now and after the levels the panel's selector would buy, milestone bonuses included.</summary>
    public override void SetUpgradeUI()
    {
        var quote = Quote(SelectedAmount);
        var nextPizza = perPizza * Math.Pow(multiply, quote.Levels) * Math.Pow(MilestoneBatchBonus, MilestonesWithin(quote.Levels));
        var nextSpeed = MoveSpeedLimits.Clamp(moveSpeed * Math.Pow(ChefSpeedGrowth, quote.Levels));
        UIManager.Instiance?.KitchenUpgradeUI(new FigureGain(perPizza, nextPizza), new FigureGain(moveSpeed, nextSpeed), chef, price, quote, Level, targetRewardLevel);
    }

    public void UpgradeAction()
    {
        if (floorNo == 0)
        {
            ActionContainer.RaiseIfHeard(ActionContainer.KitchenUpgradeAction, Level);
        }
    }

    public void FloorNo(int value) => floorNo = value;

    /// <summary>Turns the authored base values into this floor's values at its level; once per floor.</summary>
    public void KitchentStartValues()
    {
        price = price * GrowthPower.Of(priceMultiply, Level - 1) * GrowthPower.Of(FloorPriceGrowth, floorNo);
        perPizza = perPizza * GrowthPower.Of(multiply, Level - 1) * GrowthPower.Of(FloorBatchGrowth, floorNo);
        moveSpeed = MoveSpeedLimits.Clamp(moveSpeed * MathF.Pow(ChefSpeedGrowth, Level - 1));
    }

    public void SetKitchenStaff()
    {
        RewardUI();
        RewardForStart();
        cookSpeed = 2;
        ChefsStats();
        UIManager.Instiance?.WriteText(priceText!, price);
    }

    public override void UpgradeStat()
    {
        price = GrownPrice(price);
        perPizza *= multiply;
        moveSpeed = MoveSpeedLimits.Clamp(moveSpeed * ChefSpeedGrowth);
    }

    public void ChefsStats()
    {
        foreach (var worker in chefList)
        {
            worker.SetStat(cookSpeed, moveSpeed, perPizza);
        }
    }

    public void AddChef()
    {
        chefList[chef].GameObject.SetActive(true);
        chef++;
    }

    public void UIStaff()
    {
        SetUpgradeUI();
        WriteLevel();
    }

    public void Reward(float multiply)
    {
        perPizza *= multiply;
        RewardUI();
    }

    public void RewardUI()
    {
        GetRewardLevel();
        UIManager.Instiance?.LevelSlider(rewardLevels, Level);
    }

    /// <summary>A floor started at a level carries the batch bonus of every milestone up to it.</summary>
    public void RewardForStart()
    {
        for (var passed = MilestonesPassed(); passed > 0; passed--)
        {
            perPizza *= MilestoneBatchBonus;
            RewardUI();
        }
    }

    protected override void StoreLevel(PlayerData record) => record.KitchensLevels[floorNo] = Level;

    protected override void MilestoneReward()
    {
        Reward(MilestoneBatchBonus);
        RewardUI();
    }

    protected override DepertmantUI? View => UIManager.Instiance?.kitchenView;

    protected override void ShowMilestone(int gems) => UIManager.Instiance?.KitchenMilestoneReached(gems);

    protected override void AnnounceLevel() => UpgradeAction();

    /// <summary>A chef who joins at level 25 or 75 already carries the grown figures.</summary>
    protected override void LevelReached()
    {
        ChefsStats();
        if (Level is 25 or 75)
        {
            AddChef();
        }
    }

    protected override void ShowLevel()
    {
        UIStaff();
        UIManager.Instiance?.WriteText(priceText!, price);
    }

    protected override void OnStart() => upgradeButton?.OnClick.Add(OpenUpgradePanel);

    private void WriteLevel()
    {
        LocalizedText.Show(kitchenLevelText, Level);
    }
}
