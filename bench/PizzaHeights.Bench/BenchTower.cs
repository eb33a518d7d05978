using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Scene;

namespace PizzaHeights.Bench;

/// <summary>
/// The towers the frame is measured on: a fresh game, or a late tower of bought floors of three chefs
/// each with the elevator and the sales department at the same level, all working, the camera at rest
/// over the shop.
/// </summary>
public static class BenchTower
{
    /// <summary>From this level a floor has its third chef.</summary>
    private const int Level = 75;

    /// <summary>Long enough for every chef to have handed in batches and the cabin to run its circuit.</summary>
    public const double WarmUpSeconds = 60;

    /// <param name="boughtFloors">1 is a fresh game, its one floor at level 1; from 2 on, a late tower.</param>
    public static HeadlessHost Start(int boughtFloors)
    {
        var host = new HeadlessHost(GameScene.Build, new HeadlessOptions { StartOrder = StartOrder.Of });
        host.Step();
        if (boughtFloors > 1)
        {
            WriteLateTower(DataManagerJson.PlayerDataSet, boughtFloors);
            host.Restart();
        }

        host.RunFor(WarmUpSeconds);
        return host;
    }

    /// <summary>A late tower even of one bought floor: what a frame costs for the floors' level, not their number.</summary>
    public static HeadlessHost StartLate(int boughtFloors)
    {
        var host = new HeadlessHost(GameScene.Build, new HeadlessOptions { StartOrder = StartOrder.Of });
        host.Step();
        WriteLateTower(DataManagerJson.PlayerDataSet, boughtFloors);
        host.Restart();
        host.RunFor(WarmUpSeconds);
        return host;
    }

    /// <summary>Turns the record into a late tower of <paramref name="floors"/> bought floors, in memory.</summary>
    public static void MakeLate(PlayerData record, int floors)
    {
        record.KitchenCount = floors + 1;
        record.KitchensLevels = [.. Enumerable.Repeat(Level, floors)];
        record.KitchensPizzaCount = [.. Enumerable.Repeat(0.0, floors)];
        record.ElevatorLevel = Level;
        record.SalesDepLevel = Level;
    }

    private static void WriteLateTower(PlayerDataSet saved, int floors)
    {
        MakeLate(saved.MyData, floors);
        saved.Save();
    }
}
