using PizzaHeights.Boosts;
using PizzaHeights.Persistence;
using PizzaHeights.Tower;

namespace PizzaHeights.Sim;

/// <summary>
/// The whole-loop player's research: it unlocks each line once its prestige level opens it and the coins
/// pay, starts the next level of the first line not done whenever no research runs, and spends its
/// research points on the running research as soon as they buy a speed-up.
/// </summary>
public sealed class ResearchDesk(IPlayerHands hands, ScreenChores chores)
{
    public const string Entry = "Canvas/BottomBar/Research";
    public const string Panel = "Canvas/Panels/Research";
    public const string SpeedUp = "Canvas/Panels/Research/Running/SpeedUp";

    private static ResearchContoller Controller => ResearchContoller.Instiance ?? throw new InvalidOperationException("No research is registered.");

    /// <summary>The coins of the cheapest line that the prestige level opens and that is still locked, or null.</summary>
    public static double? NextUnlockPrice()
    {
        var level = DataManagerJson.PlayerDataSet.MyData.prestigeLevel;
        double? cheapest = null;
        foreach (var view in Controller.temps)
        {
            var line = view.item;
            if (!line.IsUnlocked() && line.RequiredLevel() <= level && (cheapest is null || line.Price() < cheapest))
            {
                cheapest = line.Price();
            }
        }

        return cheapest;
    }

    /// <summary>Every level of every line done: the research has nothing more to give.</summary>
    public static bool AllDone() => Controller.temps.All(view => view.item.IsUnlocked() && view.item.IsMaxLevel());

    public static int LevelsDone() => Controller.temps.Where(view => view.item.IsUnlocked()).Sum(view => view.item.Level());

    public void Work()
    {
        var controller = Controller;
        var coins = Storefront.Wallet.GetCoin();
        var level = DataManagerJson.PlayerDataSet.MyData.prestigeLevel;
        var unlock = controller.temps.FirstOrDefault(view =>
            !view.item.IsUnlocked() && view.item.RequiredLevel() <= level && view.item.Price() <= coins);
        var next = controller.isResearching ? null : controller.temps.FirstOrDefault(view => view.item.IsUnlocked() && !view.item.IsMaxLevel());
        var speedUp = controller.isResearching && CoinManager.Instiance!.ResearchPoint() >= controller.speedUp.ResearchPoints;
        if (unlock is null && next is null && !speedUp)
        {
            return;
        }

        if (!chores.Open(Entry, Panel))
        {
            return;
        }

        if (unlock is not null)
        {
            hands.Tap(unlock.unlockButton!.GameObject.Path);
            chores.Clear();
        }

        if (next is not null)
        {
            hands.Tap(next.upgradeButton!.GameObject.Path);
        }

        while (controller.isResearching && CoinManager.Instiance!.ResearchPoint() >= controller.speedUp.ResearchPoints && hands.Tap(SpeedUp))
        {
        }

        chores.ClosePanel();
    }
}
