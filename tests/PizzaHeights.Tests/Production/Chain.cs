using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Production;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Production;

/// <summary>The stations of the real game's production chain, and a start from a chosen saved game.</summary>
internal static class Chain
{
    public static TowerManager Tower => TowerManager.Instiance!;

    public static Kitchen Floor(int number) => Tower.kitchens[number];

    public static Elevator Cabin => Elevator.Instiance!;

    public static SalesDepartment Sales => SalesDepartment.Instiance!;

    public static Delivery Man(int index) => Sales.deliveryMans[index];

    /// <summary>
    /// A game past its first frame that starts from a saved game written by <paramref name="save"/>;
    /// <paramref name="beforeStart"/> may change the built scene before any first-frame start runs.
    /// </summary>
    public static HeadlessHost StartFrom(Action<PlayerData> save, Action<HeadlessHost>? beforeStart = null)
    {
        var host = Game.Running();
        save(Game.Record);
        DataManagerJson.PlayerDataSet.Save();
        host.Restart();
        beforeStart?.Invoke(host);
        host.Step();
        return host;
    }

    /// <summary>A new game whose scene <paramref name="beforeStart"/> changes before any first-frame start runs.</summary>
    public static HeadlessHost NewGame(Action<HeadlessHost> beforeStart)
    {
        var host = Game.Start();
        beforeStart(host);
        host.Step();
        return host;
    }

    /// <summary>From now on the chefs cook empty batches, so only the test puts pizzas on the counters.</summary>
    public static void IdleChefs()
    {
        foreach (var floor in Tower.kitchens)
        {
            floor.perPizza = 0;
            floor.ChefsStats();
        }
    }

    /// <summary>Steps frames until the condition holds; fails rather than run on forever.</summary>
    public static void StepUntil(this HeadlessHost host, Func<bool> condition, double maxSeconds = 120)
    {
        var frames = (int)(maxSeconds / HeadlessHost.DefaultStepSeconds);
        for (var frame = 0; frame < frames && !condition(); frame++)
        {
            host.Step();
        }

        Assert.True(condition(), $"The awaited state was not reached within {maxSeconds} game seconds.");
    }
}
