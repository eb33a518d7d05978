/*
 * Checks the order in which a component gets its create, shown, start and tick calls. Probe
 * components write their calls to a shared journal, which the tests compare with the expected
 * sequence after building a host, stepping it, or hiding and showing objects. Create and shown
 * need no step, while start waits for one and comes before the component's first tick.
 */
using PizzaHeights.Engine;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Engine;

public class StartUpOrderTests
{
    [Fact]
    public void Every_creation_call_runs_before_any_first_frame_start_and_starts_before_ticks()
    {
        var journal = new List<string>();
        using var host = TestWorlds.Host(world =>
        {
            foreach (var name in new[] { "a", "b", "c" })
            {
                world.CreateObject(name).AddComponent(new Probe { Journal = journal, Label = name });
            }
        });

        Assert.Equal(["a:create", "a:shown", "b:create", "b:shown", "c:create", "c:shown"], journal);
        journal.Clear();
        host.Step();
        Assert.Equal(["a:start", "b:start", "c:start", "a:tick", "b:tick", "c:tick"], journal);
    }

    [Fact]
    public void An_object_created_during_a_frame_is_created_at_once_and_started_before_its_first_tick()
    {
        var journal = new List<string>();
        var spawned = false;
        using var host = TestWorlds.Host(world => world.CreateObject("spawner").AddComponent(new Probe
        {
            Journal = journal,
            Label = "spawner",
            OnTickDo = probe =>
            {
                // The callback runs in both steps, so the flag keeps it to a single spawn.
                if (!spawned)
                {
                    spawned = true;
                    probe.World.CreateObject("late").AddComponent(new Probe { Journal = journal, Label = "late" });
                    // Marks the return from AddComponent: entries ahead of it were made inside
                    // that call.
                    journal.Add("after-add");
                }
            },
        }));

        host.Step();
        host.Step();

        var late = journal.Where(entry => entry.StartsWith("late", StringComparison.Ordinal) || entry == "after-add").ToList();
        Assert.Equal(["late:create", "late:shown", "after-add", "late:start", "late:tick"], late);
    }

    [Fact]
    public void A_hidden_object_is_created_when_first_shown_and_started_before_its_first_tick()
    {
        var journal = new List<string>();
        GameObject hidden = null!;
        using var host = TestWorlds.Host(world =>
        {
            hidden = world.CreateObject("hidden", active: false);
            hidden.AddComponent(new Probe { Journal = journal, Label = "h" });
        });
        host.Step();
        // Neither adding a component to an inactive object nor stepping the world reaches the
        // component.
        Assert.Empty(journal);

        hidden.SetActive(true);
        Assert.Equal(["h:create", "h:shown"], journal);
        host.Step();
        // Hiding and showing a started component logs just those two calls; create and start are
        // not repeated, and the next step goes straight to its tick.
        hidden.SetActive(false);
        hidden.SetActive(true);
        host.Step();

        Assert.Equal(["h:create", "h:shown", "h:start", "h:tick", "h:hidden", "h:shown", "h:tick"], journal);
    }

    [Fact]
    public void First_frame_starts_follow_the_start_order_whatever_the_creation_order()
    {
        var journal = new List<string>();
        // The second argument ranks behaviours for their start, lowest first. The names early and
        // early2 tie at 0 and keep their creation order, while late, though created first, has
        // rank 2 and starts last.
        using var host = TestWorlds.Host(
            world =>
            {
                foreach (var name in new[] { "late", "early", "middle", "early2" })
                {
                    world.CreateObject(name).AddComponent(new Probe { Journal = journal, Label = name });
                }
            },
            behaviour => ((Probe)behaviour).Label switch { "early" or "early2" => 0, "middle" => 1, _ => 2 });
        journal.Clear();

        host.Step();

        Assert.Equal(["early:start", "early2:start", "middle:start", "late:start"], journal.Where(entry => entry.EndsWith(":start", StringComparison.Ordinal)));
    }
}
