/*
 * Checks what the tower passes on to others: a buff to its floors, and floor and level events to
 * listeners. Both tests buy a floor in the middle, because the outcome depends on which floors
 * were bought when the signal went out.
 */
using PizzaHeights.Frame;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Tower;

public class TowerSignalsTests
{
    private static TowerManager Tower => TowerManager.Instiance!;

    [Fact]
    public void A_buff_boosts_every_bought_floor_and_a_floor_bought_meanwhile_waits_for_the_next_buff()
    {
        using var host = Game.Running();
        Game.Wallet.AddCoin(25000);

        Tower.Buff(3, true);
        // Bought after the buff went out, floor 1 keeps multiplier 1, as does the new locked floor
        // 2; hence 3, 1, 1.
        Tower.BuyKitchen();

        Assert.Equal([3, 1, 1], Tower.kitchens.Select(floor => floor.boostMult));
        Assert.True(Tower.kitchens[0].BoostFX!.ActiveSelf);
        Assert.False(Tower.kitchens[1].BoostFX!.ActiveSelf);

        Tower.Buff(1, false);

        Assert.Equal([1, 1, 1], Tower.kitchens.Select(floor => floor.boostMult));
        Assert.All(Tower.kitchens, floor => Assert.False(floor.BoostFX!.ActiveSelf));
    }

    [Fact]
    public void The_tutorial_replays_hear_the_ground_floor_level_and_a_bought_floor()
    {
        using var host = Game.Running();
        var levels = new List<int>();
        var floors = new List<int>();
        // The listeners join after the start, so they hear nothing that was sent while the world
        // was starting.
        ActionContainer.KitchenUpgradeAction.Add(levels.Add);
        ActionContainer.NewFloor.Add(floors.Add);

        Tower.NewFloorActionInvoke();
        Tower.MissionInvoke();
        Game.Wallet.AddCoin(25000);
        Tower.BuyKitchen();
        Tower.NewFloorActionInvoke();

        // The lists gather what all four calls sent: one level in total and two floor events. An
        // extra or missing event from any of them fails the test.
        Assert.Equal([1], levels);
        Assert.Equal([10, 10], floors);
    }
}
