/*
 * Checks when calls scheduled by name run, using a small behaviour that counts its rings. Each
 * test schedules on a Caller in a headless host, moves game time on with RunFor and reads the
 * count. The step of 0.0625 is a sixteenth of a second, which binary fractions hold exactly, so
 * 0.5 falls on the eighth step without drift.
 */
using PizzaHeights.Engine;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Engine;

public class DelayedCallTests
{
    [Fact]
    public void Several_pending_calls_of_one_operation_each_run_once_at_their_own_time()
    {
        Caller caller = null!;
        using var host = TestWorlds.Host(world => caller = world.CreateObject("caller").AddComponent<Caller>());
        caller.CallLater(nameof(Caller.Ring), 0.5f);
        caller.CallLater(nameof(Caller.Ring), 0.5f);
        caller.CallLater(nameof(Caller.Ring), 1f);

        // Times count from the start, so each pass runs just the difference. The looks at 0.875
        // and 3.0 would catch a call that ran early or came back after it was done.
        foreach (var (at, rings) in new[] { (0.375, 0), (0.5, 2), (0.875, 2), (1.0, 3), (3.0, 3) })
        {
            host.RunFor(at - host.World.Clock.GameSeconds, 0.0625f);
            Assert.Equal(rings, caller.Rings);
        }
    }

    [Fact]
    public void A_call_scheduled_by_a_call_waits_for_its_own_delay()
    {
        Caller caller = null!;
        using var host = TestWorlds.Host(world => caller = world.CreateObject("caller").AddComponent<Caller>());
        caller.ChainRings = 3;
        caller.CallLater(nameof(Caller.Ring), 0.5f);

        host.RunFor(0.5, 0.0625f);
        Assert.Equal(1, caller.Rings);
        // Rings fall at 0.5, 1.0 and 1.5; the third finds 3 < 3 false and schedules nothing, so no
        // call is left pending.
        host.RunFor(1.0, 0.0625f);
        Assert.Equal(3, caller.Rings);
        Assert.False(caller.IsCallPending(nameof(Caller.Ring)));
    }

    [Fact]
    public void Game_time_drives_delayed_calls_so_a_pause_holds_them()
    {
        Caller caller = null!;
        using var host = TestWorlds.Host(world => caller = world.CreateObject("caller").AddComponent<Caller>());
        caller.CallLater(nameof(Caller.Ring), 0.5f);
        host.Pause(true);
        // Ten seconds are far beyond the delay of 0.5, so a call driven by anything but game time
        // would have run by now.
        host.RunFor(10);
        host.Pause(false);
        Assert.Equal(0, caller.Rings);

        host.RunFor(0.5);
        Assert.Equal(1, caller.Rings);
    }

    [Fact]
    public void A_destroyed_object_receives_none_of_its_pending_calls()
    {
        Caller caller = null!;
        using var host = TestWorlds.Host(world => caller = world.CreateObject("caller").AddComponent<Caller>());
        caller.CallLater(nameof(Caller.Ring), 0.5f);
        host.World.Destroy(caller.GameObject);

        host.RunFor(1);

        Assert.Equal(0, caller.Rings);
    }

    [Fact]
    public void Asking_for_an_operation_that_was_never_registered_is_a_clear_error()
    {
        Caller caller = null!;
        using var host = TestWorlds.Host(world => caller = world.CreateObject("caller").AddComponent<Caller>());

        // The name is misspelt on purpose: names are plain strings, so a typing error can only
        // come to light when the call is asked for.
        var error = Assert.Throws<InvalidOperationException>(() => caller.CallLater("Rnig", 1f));

        Assert.Contains("Rnig", error.Message, StringComparison.Ordinal);
    }

    private sealed class Caller : Behaviour
    {
        /// <summary>
        /// The name must be registered before CallLater can use it, and the constructor does so
        /// before any test gets hold of the object.
        /// </summary>
        public Caller() => Operation(nameof(Ring), Ring);

        public int Rings { get; private set; }

        /// <summary>
        /// The number of rings at which the chain stops; left at 0, a ring schedules no other.
        /// </summary>
        public int ChainRings { get; set; }

        public void Ring()
        {
            Rings++;
            if (Rings < ChainRings)
            {
                CallLater(nameof(Ring), 0.5f);
            }
        }
    }
}
