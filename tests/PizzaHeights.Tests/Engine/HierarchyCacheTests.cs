/*
 * Checks world positions, rotations and visibility that objects derive from their ancestors. The
 * tests build small trees in an empty host, read a descendant, change something above it and read
 * again. The reads in between matter: they give a remembered value the chance to go stale. Local
 * values are offsets in the parent's frame, and a positive rotation turns counterclockwise.
 */
using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Engine;

/// <summary>Where an object is and whether it is shown follow every change above it, however often they are read.</summary>
public class HierarchyCacheTests
{
    [Fact]
    public void A_grandchild_read_before_and_after_each_move_of_a_turned_ancestor_is_where_the_chain_puts_it()
    {
        using var host = TestWorlds.Host(_ => { });
        var world = host.World;
        var root = world.CreateObject("root");
        var parent = world.CreateObject("parent", root);
        var child = world.CreateObject("child", parent);
        root.LocalPosition = new Vector2(10f, 0f);
        parent.LocalPosition = new Vector2(0f, 2f);
        child.LocalPosition = new Vector2(1f, 0f);
        AssertNear(new Vector2(11f, 2f), child.Position);

        root.LocalRotation = 90f;
        // Within the root the child is at (0, 2) + (1, 0) = (1, 2); a quarter turn makes that (-2,
        // 1), and adding the root's (10, 0) gives (8, 1).
        AssertNear(new Vector2(8f, 1f), child.Position);
        Assert.Equal(90f, child.Rotation);

        parent.LocalPosition = new Vector2(0f, 4f);
        AssertNear(new Vector2(6f, 1f), child.Position);

        parent.LocalRotation = -90f;
        // The parent's turn swings the child's (1, 0) to (0, -1), so it is at (0, 3) within the
        // root; the root's turn makes that (-3, 0), and adding (10, 0) gives (7, 0). The two turns
        // cancel out to 0.
        AssertNear(new Vector2(7f, 0f), child.Position);
        Assert.Equal(0f, child.Rotation);

        root.Position = Vector2.Zero;
        AssertNear(new Vector2(-3f, 0f), child.Position);

        // Setting a world position has to be turned back into a local one through both ancestors;
        // the parent stays where the root puts it, at (0, 4) turned to (-4, 0).
        child.Position = new Vector2(3f, 3f);
        AssertNear(new Vector2(3f, 3f), child.Position);
        AssertNear(new Vector2(-4f, 0f), parent.Position);
    }

    [Fact]
    public void Moving_an_object_moves_what_is_made_under_it_afterwards_and_leaves_its_siblings()
    {
        using var host = TestWorlds.Host(_ => { });
        var world = host.World;
        var parent = world.CreateObject("parent");
        var sibling = world.CreateObject("sibling");
        var first = world.CreateObject("first", parent);
        first.LocalPosition = new Vector2(1f, 1f);
        // Read for its effect alone: the position is known before the parent moves, so the move
        // has something to make out of date.
        _ = first.Position;
        parent.LocalPosition = new Vector2(5f, 0f);
        var late = world.CreateObject("late", parent);
        late.LocalPosition = new Vector2(0f, 1f);
        // The second move comes after "late" was made, so the parent ends at (5, 5) and both
        // children must follow it.
        parent.LocalPosition += new Vector2(0f, 5f);

        AssertNear(new Vector2(6f, 6f), first.Position);
        AssertNear(new Vector2(5f, 6f), late.Position);
        AssertNear(Vector2.Zero, sibling.Position);
    }

    [Fact]
    public void Shown_in_hierarchy_follows_every_switch_above_and_keeps_what_an_object_switched_itself()
    {
        using var host = TestWorlds.Host(_ => { });
        var world = host.World;
        var root = world.CreateObject("root", active: false);
        var middle = world.CreateObject("middle", root);
        var switchedOff = world.CreateObject("off", middle, active: false);
        var leaf = world.CreateObject("leaf", middle);
        Assert.False(leaf.ActiveInHierarchy);

        root.SetActive(true);
        Assert.Equal((true, true, false), (middle.ActiveInHierarchy, leaf.ActiveInHierarchy, switchedOff.ActiveInHierarchy));

        // From here middle's own switch is off, so switching the root off and on must not bring
        // back what is under it, nor the object born while hidden.
        middle.SetActive(false);
        var born = world.CreateObject("born", leaf);
        root.SetActive(false);
        root.SetActive(true);
        Assert.Equal((false, false, false), (leaf.ActiveInHierarchy, born.ActiveInHierarchy, switchedOff.ActiveInHierarchy));

        middle.SetActive(true);
        // The object made inactive keeps its own switch off through all changes above and needs
        // this call to be shown.
        switchedOff.SetActive(true);
        Assert.Equal((true, true, true), (leaf.ActiveInHierarchy, born.ActiveInHierarchy, switchedOff.ActiveInHierarchy));
    }

    [Fact]
    public void A_hook_that_hears_its_parent_shown_sees_the_whole_subtree_shown()
    {
        var seen = new List<bool>();
        GameObject grandchild = null!;
        using var host = TestWorlds.Host(_ => { });
        var parent = host.World.CreateObject("parent", active: false);
        grandchild = host.World.CreateObject("grandchild", host.World.CreateObject("child", parent));
        // The spy sits on the parent and looks two levels down, so a hook run before the change
        // has reached the whole subtree would record false. Two shows give two entries; hiding
        // adds none.
        parent.AddComponent(new ShownSpy(() => seen.Add(grandchild.ActiveInHierarchy)));

        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);

        Assert.Equal([true, true], seen);
    }

    /// <summary>
    /// Turns go through sines and cosines in single precision, so positions are compared by
    /// distance and not for equality.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private sealed class ShownSpy(Action onShown) : Behaviour
    {
        protected override void OnShown() => onShown();
    }
}
