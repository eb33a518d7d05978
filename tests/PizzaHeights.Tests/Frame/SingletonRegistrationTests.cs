/*
 * Checks that the static Instiance property of the scene's central classes follows the current
 * world. Each theory row pairs a class name with a delegate that reads the property, so one row
 * can be read after TestWorlds.Game has built the world and again after a rebuild. The remaining
 * tests cover a second instance beside the first, and a restart after quitting.
 */
using PizzaHeights.Boosts;
using PizzaHeights.Persistence;
using PizzaHeights.Presentation;
using PizzaHeights.Production;
using PizzaHeights.Rewards;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Frame;

public class SingletonRegistrationTests
{
    public static TheoryData<string, Func<object?>> Registered => new()
    {
        { nameof(AudioManager), () => AudioManager.Instiance },
        { nameof(CoinManager), () => CoinManager.Instiance },
        { nameof(DataManager), () => DataManager.Instiance },
        { nameof(TowerManager), () => TowerManager.Instiance },
        { nameof(UIManager), () => UIManager.Instiance },
        { nameof(SalesDepartment), () => SalesDepartment.Instiance },
        { nameof(Elevator), () => Elevator.Instiance },
        { nameof(BuffManager), () => BuffManager.Instiance },
        { nameof(EventManager), () => EventManager.Instiance },
        { nameof(ResearchContoller), () => ResearchContoller.Instiance },
    };

    [Theory]
    [MemberData(nameof(Registered))]
    public void Every_central_object_of_the_scene_is_registered_before_the_first_frame(string name, Func<object?> instance)
    {
        // No step follows, so registration must be complete once the world is built.
        using var host = TestWorlds.Game();

        var registered = instance();

        Assert.NotNull(registered);
        // Compares the exact runtime type, so an instance of a subclass would fail.
        Assert.Equal(name, registered.GetType().Name);
    }

    [Theory]
    [MemberData(nameof(Registered))]
    public void A_rebuilt_world_registers_its_new_instance(string name, Func<object?> instance)
    {
        using var host = TestWorlds.Game();
        // Holds the old object itself, because NotSame below compares references.
        var before = instance();

        host.World.RequestRebuild();
        host.Step();

        Assert.NotNull(instance());
        Assert.NotSame(before, instance());
        Assert.Equal(name, instance()!.GetType().Name);
    }

    [Fact]
    public void A_second_instance_is_not_registered_but_keeps_working()
    {
        using var host = TestWorlds.Game();
        var first = CoinManager.Instiance;

        var second = host.World.CreateObject("AnotherWallet").AddComponent<CoinManager>();
        // Initialize is called by hand on the newcomer: it must neither replace the registered
        // wallet nor get itself destroyed.
        second.Initialize();

        Assert.Same(first, CoinManager.Instiance);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void A_restart_is_a_new_process_whose_instances_are_its_own()
    {
        using var host = TestWorlds.Game();
        var before = UIManager.Instiance;
        host.Quit();

        host.Restart();

        Assert.NotSame(before, UIManager.Instiance);
        // A new reference alone would not show which world it belongs to, so its World is compared
        // too.
        Assert.Same(host.World, UIManager.Instiance!.World);
    }
}
