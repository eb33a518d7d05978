/*
 * Checks that components keep their place in the tick order through hiding, showing, adding and
 * destroying. Most tests build a row of probes with Row, change the row between steps or from a
 * probe's OnTickDo hook in the middle of one, and compare the tick entries that Ticks picks from
 * the journal. Changes made in the middle of a step matter most, since the world is then still
 * walking through its components.
 */
using PizzaHeights.Engine;
using PizzaHeights.Headless;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Engine;

/// <summary>
/// The world ticks its shown components in the order it was given them, whatever is hidden, shown,
/// added or destroyed in between, during a step as well as between steps.
/// </summary>
public class TickOrderTests
{
    /// <summary>
    /// Shared by the probes, Row and Ticks. xUnit creates a new instance of the class for each test
    /// case, so it starts empty.
    /// </summary>
    private readonly List<string> journal = [];

    [Fact]
    public void A_component_shown_again_ticks_in_its_old_place_not_at_the_end()
    {
        var (host, objects) = Row("a", "b", "c");
        using (host)
        {
            objects["a"].SetActive(false);
            // A whole step passes without a, so its place has to outlast a frame in which it did
            // not tick.
            host.Step();
            objects["a"].SetActive(true);
            journal.Clear();
            host.Step();

            Assert.Equal(["a:tick", "b:tick", "c:tick"], Ticks());
        }
    }

    [Fact]
    public void A_subtree_hidden_and_shown_again_within_one_tick_keeps_ticking_once_each_in_order()
    {
        GameObject parent = null!;
        using var host = TestWorlds.Host(world =>
        {
            world.CreateObject("first").AddComponent(new Probe
            {
                Journal = journal,
                Label = "first",
                OnTickDo = _ =>
                {
                    // Runs while parent and child are still to come in the current step. They may
                    // neither drop out of it nor tick twice, and as the hook stays set, both
                    // journaled steps repeat the change.
                    parent.SetActive(false);
                    parent.SetActive(true);
                },
            });
            parent = world.CreateObject("parent");
            parent.AddComponent(new Probe { Journal = journal, Label = "parent" });
            world.CreateObject("child", parent).AddComponent(new Probe { Journal = journal, Label = "child" });
        });
        host.Step();
        journal.Clear();

        host.Step();
        host.Step();

        Assert.Equal(["first:tick", "parent:tick", "child:tick", "first:tick", "parent:tick", "child:tick"], Ticks());
    }

    /// <summary>
    /// In the first row a shows c, whose turn is still ahead, so c ticks in the same step. In the
    /// second c shows a, whose turn has passed: the first step gives b, c and the next a, b, c.
    /// </summary>
    [Theory]
    [InlineData("a", "c", new[] { "a:tick", "b:tick", "c:tick", "a:tick", "b:tick", "c:tick" })]
    [InlineData("c", "a", new[] { "b:tick", "c:tick", "a:tick", "b:tick", "c:tick" })]
    public void A_component_shown_during_a_step_ticks_in_it_only_when_its_place_is_still_to_come(string shower, string shown, string[] expected)
    {
        var (host, objects) = Row("a", "b", "c");
        using (host)
        {
            objects[shown].SetActive(false);
            objects[shower].GetComponent<Probe>()!.OnTickDo = probe =>
            {
                objects[shown].SetActive(true);
                // Clearing the hook makes the change happen once, so the second step shows the
                // settled order.
                probe.OnTickDo = null;
            };
            journal.Clear();

            host.Step();
            host.Step();

            Assert.Equal(expected, Ticks());
        }
    }

    /// <summary>
    /// When a stops c, c has not had its turn and is missing from the first step. When c stops a, a
    /// has already ticked and its entry stands. A probe that stops itself still has the tick it is
    /// in.
    /// </summary>
    [Theory]
    [InlineData("a", "c", false, new[] { "a:tick", "b:tick" })]
    [InlineData("c", "a", false, new[] { "a:tick", "b:tick", "c:tick" })]
    [InlineData("b", "b", false, new[] { "a:tick", "b:tick", "c:tick" })]
    [InlineData("a", "c", true, new[] { "a:tick", "b:tick" })]
    [InlineData("c", "a", true, new[] { "a:tick", "b:tick", "c:tick" })]
    [InlineData("b", "b", true, new[] { "a:tick", "b:tick", "c:tick" })]
    public void A_component_hidden_or_destroyed_during_a_step_ticks_no_more_from_then_on(string hider, string hidden, bool destroy, string[] expectedFirstStep)
    {
        var (host, objects) = Row("a", "b", "c");
        using (host)
        {
            objects[hider].GetComponent<Probe>()!.OnTickDo = probe =>
            {
                if (destroy)
                {
                    probe.World.Destroy(objects[hidden]);
                }
                else
                {
                    objects[hidden].SetActive(false);
                }

                probe.OnTickDo = null;
            };
            journal.Clear();

            host.Step();
            // Ticks copies the entries into a new list, so clearing the journal next does not
            // empty this result.
            var firstStep = Ticks();
            journal.Clear();
            host.Step();

            Assert.Equal(expectedFirstStep, firstStep);
            Assert.Equal(new[] { "a", "b", "c" }.Where(name => name != hidden).Select(name => name + ":tick"), Ticks());
        }
    }

    [Fact]
    public void Components_added_during_a_step_start_and_tick_from_the_next_in_the_order_they_were_added()
    {
        var (host, objects) = Row("a", "b");
        using (host)
        {
            objects["b"].GetComponent<Probe>()!.OnTickDo = probe =>
            {
                var world = probe.World;
                world.CreateObject("d").AddComponent(new Probe { Journal = journal, Label = "d" });
                // The new component sits on the oldest object but is added after d, and so it
                // ticks after d: the place comes from when the component was added, not from its
                // object.
                objects["a"].AddComponent(new InheritedTick { Journal = journal, Label = "a2" });
                probe.OnTickDo = null;
            };
            journal.Clear();

            host.Step();
            host.Step();

            // Create and shown entries are dropped because they fall inside the first step. Starts
            // stay in, to show that both come in the second step ahead of its ticks.
            Assert.Equal(["a:tick", "b:tick", "d:start", "a2:start", "a:tick", "b:tick", "d:tick", "a2:tick"], journal.Where(entry => !entry.EndsWith(":create", StringComparison.Ordinal) && !entry.EndsWith(":shown", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void Many_components_hidden_and_shown_in_turns_keep_their_order()
    {
        var names = Enumerable.Range(0, 40).Select(i => "p" + i).ToArray();
        var (host, objects) = Row(names);
        using (host)
        {
            // The stride grows from 2 to 7: round 0 hides 20 of the 40 components, round 5 hides
            // 6, and p0 is hidden in all rounds. Places are thus given up and taken back in
            // changing patterns.
            for (var round = 0; round < 6; round++)
            {
                foreach (var name in names.Where((_, i) => i % (round + 2) == 0))
                {
                    objects[name].SetActive(false);
                }

                host.Step();
                // Also reaches components that were not hidden; showing those again must not give
                // them a second tick.
                foreach (var name in names)
                {
                    objects[name].SetActive(true);
                }
            }

            journal.Clear();
            host.Step();

            Assert.Equal(names.Select(name => name + ":tick"), Ticks());
        }
    }

    /// <summary>
    /// Builds one object with one probe per name, in the given order. The step uses up the starts,
    /// so later steps log ticks alone, but the journal keeps its entries and callers clear it. The
    /// caller disposes the host.
    /// </summary>
    private (HeadlessHost Host, Dictionary<string, GameObject> Objects) Row(params string[] names)
    {
        var objects = new Dictionary<string, GameObject>();
        var host = TestWorlds.Host(world =>
        {
            foreach (var name in names)
            {
                objects[name] = world.CreateObject(name);
                objects[name].AddComponent(new Probe { Journal = journal, Label = name });
            }
        });
        host.Step();
        return (host, objects);
    }

    private List<string> Ticks() => [.. journal.Where(entry => entry.EndsWith(":tick", StringComparison.Ordinal))];

    /// <summary>A component whose tick is its base type's.</summary>
    private sealed class InheritedTick : Probe
    {
    }
}
