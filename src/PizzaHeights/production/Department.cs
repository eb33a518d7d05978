using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Persistence;
using PizzaHeights.Presentation;
using PizzaHeights.Tower;

namespace PizzaHeights.Production;

/// <summary>
/// What a kitchen floor, the elevator and the sales department share: a level, a pizza stock, a capacity,
/// the growth factors of the upgrade economy and the milestone levels. The factors are floats and are
/// widened to double before they multiply an amount, so 1.1 acts as 1.100000023841858. The purchase of
/// levels is the same transaction for all three (<see cref="BuyLevels"/>); each station adds its own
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

    /// <summary>The coins the next level costs.</summary>
    public abstract double NextLevelPrice { get; }

    /// <summary>How many levels a press of the station's upgrade button buys: what its panel's selector says.</summary>
    public BuyAmount SelectedAmount => View?.Amount ?? BuyAmount.One;

    /// <summary>The panel the station shows its figures on.</summary>
    protected abstract DepertmantUI? View { get; }

    /// <summary>
    /// What a purchase of <paramref name="amount"/> would buy and cost with the coins held now. It pays the
    /// levels one by one as the purchase does, so the two never disagree about what the coins pay.
    /// </summary>
    public LevelQuote Quote(BuyAmount amount)
    {
        var wanted = amount switch { BuyAmount.One => 1, BuyAmount.Ten => 10, _ => int.MaxValue };
        var coins = CoinManager.Instiance?.GetCoin() ?? 0;
        var price = NextLevelPrice;
        var total = 0.0;
        var paid = 0;
        for (; paid < wanted && coins >= price; paid++)
        {
            coins -= price;
            total += price;
            price = GrownPrice(price);
        }

        if (paid == wanted || (amount == BuyAmount.Max && paid > 0))
        {
            return new LevelQuote(paid, total, true);
        }

        if (amount == BuyAmount.Max)
        {
            return new LevelQuote(1, price, false);
        }

        for (var level = paid; level < wanted; level++)
        {
            total += price;
            price = GrownPrice(price);
        }

        return new LevelQuote(wanted, total, false);
    }

    /// <summary>Grows the figures by one level's factors.</summary>
    public abstract void UpgradeStat();

    /// <summary>Shows the station's figures on its panel, now and after the levels a press would buy.</summary>
    public abstract void SetUpgradeUI();

    public void PizzaCountText()
    {
        if (pizzaCountText is not null)
        {
            UIManager.Instiance?.WriteText(pizzaCountText, totalPizzaAmount);
        }
    }

    /// <summary>
    /// Buys the levels of <paramref name="amount"/> as one purchase, when the coins pay all of them; returns
    /// how many were bought, 0 (and nothing changed) when they do not. Each level is paid at its own price
    /// and grows the station exactly as a purchase of that one level would, milestones included; the
    /// coins, the levels and the gems then reach the saved game's file together, in one write, so a crash
    /// can never keep a payment without the levels it bought. The sounds, the milestone cue (with all the
    /// gems it paid) and the panel follow once.
    /// </summary>
    protected int BuyLevels(BuyAmount amount)
    {
        var quote = Quote(amount);
        if (!quote.Affordable)
        {
            return 0;
        }

        var wallet = CoinManager.Instiance!;
        var record = DataManagerJson.PlayerDataSet.MyData;
        var gems = 0;
        for (var bought = 0; bought < quote.Levels; bought++)
        {
            wallet.DebitInMemory(NextLevelPrice);
            Level++;
            StoreLevel(record);
            if (Level == targetRewardLevel)
            {
                MilestoneReward();
                wallet.AddGemInMemory(MilestoneGems);
                gems += MilestoneGems;
            }

            AnnounceLevel();
            UpgradeStat();
            LevelReached();
        }

        wallet.Settle();
        if (gems > 0)
        {
            AudioManager.Instiance?.LevelSFX();
            ShowMilestone(gems);
        }

        ShowLevel();
        PriceWatch.PricesChanged();
        AudioManager.Instiance?.UpgradeSFX();
        return quote.Levels;
    }

    /// <summary>The price of the level after one that costs <paramref name="price"/>.</summary>
    protected double GrownPrice(double price) => price * priceMultiply;

    /// <summary>How many milestones the next <paramref name="levels"/> levels reach, each paying its bonus.</summary>
    protected int MilestonesWithin(int levels)
    {
        var reached = 0;
        foreach (var rewardLevel in rewardLevels)
        {
            if (rewardLevel > Level && rewardLevel - Level <= levels)
            {
                reached++;
            }
        }

        return reached;
    }

    /// <summary>Writes the level into the station's field of the saved game.</summary>
    protected abstract void StoreLevel(PlayerData record);

    /// <summary>The bonus of a milestone level; it also moves the target on to the next milestone.</summary>
    protected abstract void MilestoneReward();

    /// <summary>Marks the milestones reached on the station's panel, with the gems they paid.</summary>
    protected abstract void ShowMilestone(int gems);

    /// <summary>Raises the station's progress channel with the new level.</summary>
    protected abstract void AnnounceLevel();

    /// <summary>What a level brings the workers as it is reached: the grown figures, one more worker at some levels.</summary>
    protected virtual void LevelReached()
    {
    }

    /// <summary>Shows the purchase's levels on the station and its panel.</summary>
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
