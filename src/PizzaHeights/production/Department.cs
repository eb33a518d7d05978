using PizzaHeights.Persistence;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Widgets;
using PizzaHeights.Presentation;
using PizzaHeights.Tower;

namespace PizzaHeights.Production;

/// <summary>
/// What a kitchen floor, the elevator and the sales department share: a level, a pizza stock, a capacity,
/// the growth factors of the upgrade economy and the milestone levels. The factors are floats and are
/// widened to double before they multiply an amount, so 1.1 acts as 1.100000023841858. The purchase of
/// a level is the same transaction for all three (<see cref="BuyLevel"/>); each station adds its own
/// steps: where its level is saved, its milestone bonus, its progress channel, how it grows and shows.
/// </summary>
public abstract class Department : Behaviour
{
    /// <summary>What every milestone level pays.</summary>
    public const int MilestoneGems = 2;

    public int Level = 1;
    public double totalPizzaAmount;
    public double maxCapacity;
    public Label? pizzaCountText;
    public float priceMultiply = 1.15f;
    public float multiply = 1.1f;

    protected readonly int[] rewardLevels = [10, 25, 50, 100, 150, 200, 250, 500, 1000, 5000, 10000, 100000];
    protected int targetRewardLevel;

    /// <summary>Takes from <paramref name="target"/> up to this station's free capacity.</summary>
    public void CollectPizza(Department target)
    {
        var request = maxCapacity - totalPizzaAmount;
        var got = target.Collect(request);
        totalPizzaAmount += got;
    }

    /// <summary>Hands out up to <paramref name="request"/> pizzas; a negative request grows the stock.</summary>
    public double Collect(double request)
    {
        double result;
        if (totalPizzaAmount >= request)
        {
            totalPizzaAmount -= request;
            result = request;
        }
        else
        {
            result = totalPizzaAmount;
            totalPizzaAmount = 0;
        }

        PizzaCountText();
        return result;
    }

    public void GivePizza(double amount) => totalPizzaAmount += amount;

    /// <summary>Grows the figures by one level's factors.</summary>
    public abstract void UpgradeStat();

    public void PizzaCountText()
    {
        if (pizzaCountText is not null)
        {
            UIManager.Instiance?.WriteText(pizzaCountText, totalPizzaAmount);
        }
    }

    /// <summary>
    /// Buys one level for <paramref name="price"/> coins, when the wallet can pay them; false, and
    /// nothing changed, when it cannot. A milestone level pays its bonus, gems and sound.
    /// </summary>
    protected bool BuyLevel(double price)
    {
        var wallet = CoinManager.Instiance!;
        if (wallet.GetCoin() < price)
        {
            return false;
        }

        // The level goes into the record before the wallet writes the payment, and a milestone's gems with
        // it: one save holds all of them, so a crash at any moment keeps the purchase whole or not at all.
        Level++;
        StoreLevel(DataManagerJson.PlayerDataSet.MyData);
        var milestone = Level == targetRewardLevel;
        wallet.AddCoinAndGem(-price, milestone ? MilestoneGems : 0);
        if (milestone)
        {
            MilestoneReward();
            AudioManager.Instiance?.LevelSFX();
            ShowMilestone();
        }

        AnnounceLevel();
        UpgradeStat();
        ShowLevel();
        AudioManager.Instiance?.UpgradeSFX();
        return true;
    }

    /// <summary>Writes the level into the station's field of the saved game.</summary>
    protected abstract void StoreLevel(PlayerData record);

    /// <summary>The bonus of a milestone level; it also moves the target on to the next milestone.</summary>
    protected abstract void MilestoneReward();

    /// <summary>Marks the milestone on the station's panel, with the gems it paid.</summary>
    protected abstract void ShowMilestone();

    /// <summary>Raises the station's progress channel with the new level.</summary>
    protected abstract void AnnounceLevel();

    /// <summary>Passes the grown figures to the workers and the panel.</summary>
    protected abstract void ShowLevel();

    /// <summary>How many milestones lie at or below the level: the bonuses a start at this level carries.</summary>
    protected int MilestonesPassed()
    {
        var passed = 0;
        foreach (var rewardLevel in rewardLevels)
        {
            if (rewardLevel <= Level)
            {
                passed++;
            }
        }

        return passed;
    }

    /// <summary>Moves the target to the next milestone and sets the panel's bar to run towards it.</summary>
    protected void RewardUI(DepertmantUI? view)
    {
        GetRewardLevel();
        view?.LevelSlider(rewardLevels, Level);
    }

    /// <summary>The next milestone above the level; past the last one the previous target stays.</summary>
    protected void GetRewardLevel()
    {
        foreach (var rewardLevel in rewardLevels)
        {
            if (rewardLevel > Level)
            {
                targetRewardLevel = rewardLevel;
                return;
            }
        }
    }
}
