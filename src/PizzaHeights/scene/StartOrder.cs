using PizzaHeights.Boosts;
using PizzaHeights.Engine;
using PizzaHeights.Production;
using PizzaHeights.Tower;

namespace PizzaHeights.Scene;

/// <summary>
/// The order of first-frame starts that a sound start needs: the wallet loads the balances and the sales
/// department derives its statistics before the tower rebuilds itself from the saved game and pays the
/// offline earnings; research re-applies its price increases before the tower pays the offline
/// earnings, so they are paid at the researched price; the tower sets the elevator's level before the elevator derives its statistics.
/// Objects of equal rank start in the order they were shown.
/// </summary>
public static class StartOrder
{
    public const int First = 0;
    public const int Tower = 1;
    public const int AfterTower = 2;

    public static int Of(Behaviour behaviour) => behaviour switch
    {
        CoinManager or SalesDepartment or ResearchContoller => First,
        TowerManager => Tower,
        _ => AfterTower,
    };

}
