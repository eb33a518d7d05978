/*
 * Checks pointer lookup in a tall stack of objects that each declare the height band their targets
 * lie in. Each row of the table names a change to the stack, a point and the path expected there.
 * The test builds the stack, looks once, applies the change and only then works out the point and
 * looks again. That order matters, since an answer kept from the first look would show up as a
 * wrong path in the second.
 */
using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Engine;

/// <summary>
/// A stack of storeys many enough for the pointer's walk to look them up by height: it must land where
/// looking at every storey lands, also after the stack changed since the last look.
/// </summary>
public class ChildBandsTests
{
    private const int Storeys = 60;
    private const float StoreyHeight = 10f;
    private static readonly Vector2 StackAt = new(20f, 37.25f);

    /// <summary>
    /// What is done to the stack between the two looks; None has no case in Apply, so the stack
    /// stays as built.
    /// </summary>
    public enum Change
    {
        None,
        StoreyMovedUp,
        StoreyAdded,
        BandTakenAway,
        OverlayOnTop,
        StoreyHidden,
        StoreyDestroyed,
    }

    /// <summary>
    /// Each point is a function of the world because it is worked out after the change: a storey
    /// that moved is looked for at its new height. A null path means that nothing may be hit. The
    /// edge rows rest on storey 40, whose button reaches both its edges, while the neighbouring
    /// buttons stop 1 short of theirs.
    /// </summary>
    public static TheoryData<string, Change, Func<World, Vector2>, string?> Points => new()
    {
        { "on a storey's button", Change.None, world => OnButton(world, 25), "Canvas/Stack/Storey25/Button" },
        { "between two buttons", Change.None, world => Above(world, 25, 0.5f), null },
        { "below the stack", Change.None, world => Above(world, 0, -3f), null },
        { "above the stack", Change.None, world => Above(world, Storeys - 1, 14f), null },
        { "on the edge two storeys share, below the full one", Change.None, world => Above(world, 40, 0f), "Canvas/Stack/Storey40/Button" },
        { "on the edge two storeys share, above the full one", Change.None, world => Above(world, 41, 0f), "Canvas/Stack/Storey40/Button" },
        { "where a storey went up to", Change.StoreyMovedUp, world => OnButton(world, 3), "Canvas/Stack/Storey3/Button" },
        { "where that storey was", Change.StoreyMovedUp, world => Above(world, 2, StoreyHeight + 5f), null },
        { "on a storey added", Change.StoreyAdded, world => OnButton(world, Storeys), $"Canvas/Stack/Storey{Storeys}/Button" },
        { "on a button beyond a band taken away", Change.BandTakenAway, world => Above(world, 12, 5f) + new Vector2(150f, 0f), "Canvas/Stack/Storey10/Button" },
        { "under a later sibling without a band", Change.OverlayOnTop, world => OnButton(world, 25), "Canvas/Stack/Overlay" },
        { "on a hidden storey", Change.StoreyHidden, world => OnButton(world, 25), null },
        { "on a destroyed storey", Change.StoreyDestroyed, world => OnButton(world, 25), null },
        { "on the storey above a destroyed one", Change.StoreyDestroyed, world => OnButton(world, 26), "Canvas/Stack/Storey26/Button" },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void The_walk_lands_where_looking_at_every_storey_would(string point, Change change, Func<World, Vector2> at, string? expected)
    {
        using var host = TestWorlds.Host(BuildStack);
        // The result is dropped; this look is here so that the change comes after the stack has
        // already been walked once.
        PointerHits.TopmostAt(host.World, OnButton(host.World, 7));

        Apply(host.World, change);

        var landed = PointerHits.TopmostAt(host.World, at(host.World));
        Assert.True(expected == landed?.Path, $"{point}: landed on {landed?.Path ?? "nothing"}, not {expected ?? "nothing"}");
    }

    private static void BuildStack(World world)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var stack = world.CreateObject("Stack", canvas);
        stack.LocalPosition = StackAt;
        for (var i = 0; i < Storeys; i++)
        {
            AddStorey(world, stack, i);
        }
    }

    /// <summary>A storey's button spans most of its height, except storey 40's, which fills it.</summary>
    private static GameObject AddStorey(World world, GameObject stack, int index)
    {
        var storey = world.CreateObject($"Storey{index}", stack);
        storey.LocalPosition = new Vector2(0f, index * StoreyHeight);
        // The band is counted from the storey's own foot, so it moves along with the storey.
        storey.PointerBand = (0f, StoreyHeight);
        var button = world.CreateObject("Button", storey);
        var fills = index == 40;
        button.LocalPosition = new Vector2(50f, StoreyHeight / 2f);
        // A height of 8 centred at 5 covers 1 to 9 of the storey, which leaves a gap of 2 between
        // neighbouring buttons; the full 10 covers 0 to 10.
        button.Size = new Vector2(100f, fills ? StoreyHeight : StoreyHeight - 2f);
        button.AddComponent<Button>();
        return storey;
    }

    private static void Apply(World world, Change change)
    {
        var stack = world.Find("Canvas/Stack")!;
        switch (change)
        {
            case Change.StoreyMovedUp:
                // Storey 3 leaves its place at 30 to 40 empty and goes far above the top of the
                // stack at 600, out of order with its siblings.
                stack.FindChild("Storey3")!.LocalPosition = new Vector2(0f, 1000f);
                break;
            case Change.StoreyAdded:
                AddStorey(world, stack, Storeys);
                break;
            case Change.BandTakenAway:
                var storey = stack.FindChild("Storey10")!;
                // The band has to go before the button leaves the storey's height, as a band
                // promises that the targets lie within it.
                storey.PointerBand = null;
                // Seen from the stack, the button now spans 121 to 129 in height, within storey
                // 12, and 120 to 220 across, clear of that storey's own button, which ends at 100.
                storey.FindChild("Button")!.LocalPosition = new Vector2(170f, (2 * StoreyHeight) + 5f);
                break;
            case Change.OverlayOnTop:
                var overlay = world.CreateObject("Overlay", stack);
                // Centred at half of 600 and 600 high, the overlay covers the whole stack; as the
                // last sibling it lies on top, and it has no band to be found by.
                overlay.LocalPosition = new Vector2(50f, Storeys * StoreyHeight / 2f);
                overlay.Size = new Vector2(100f, Storeys * StoreyHeight);
                overlay.AddComponent<Button>();
                break;
            case Change.StoreyHidden:
                stack.FindChild("Storey25")!.SetActive(false);
                break;
            case Change.StoreyDestroyed:
                world.Destroy(stack.FindChild("Storey25")!);
                break;
        }
    }

    private static Vector2 OnButton(World world, int storey) => Above(world, storey, StoreyHeight / 2f);

    /// <summary>A point at the storey's button's middle across, <paramref name="height"/> above the storey's foot.</summary>
    private static Vector2 Above(World world, int storey, float height)
    {
        // A destroyed storey can no longer be found, so its foot is worked out from its index as
        // AddStorey placed it: storey 25 stood at 37.25 + 250 = 287.25.
        var foot = world.Find($"Canvas/Stack/Storey{storey}")?.Position ?? (StackAt + new Vector2(0f, storey * StoreyHeight));
        return new Vector2(StackAt.X + 50f, foot.Y + height);
    }
}
