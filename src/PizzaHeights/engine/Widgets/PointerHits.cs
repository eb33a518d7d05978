using System.Numerics;

namespace PizzaHeights.Engine.Widgets;

/// <summary>
/// The one rule for what a point on the screen lands on: walking the objects in the order they are drawn
/// (the world layer through the camera, then the screen layer, each depth first with later siblings on
/// top), the last shown button or blocking surface under the point wins. So a solid panel or bar of the
/// screen layer covers whatever lies behind it, in its own layer or in the world.
/// </summary>
public static class PointerHits
{
    public static GameObject? TopmostAt(World world, Vector2 canvasPoint)
    {
        GameObject? topmost = null;
        var roots = world.Roots;
        if (world.MainCamera is { } camera)
        {
            var worldPoint = camera.ScreenToWorld(canvasPoint);
            for (var i = 0; i < roots.Count; i++)
            {
                if (IsLayerRoot(roots[i], screen: false))
                {
                    FindTopmost(roots[i], worldPoint, ref topmost);
                }
            }
        }

        for (var i = 0; i < roots.Count; i++)
        {
            if (IsLayerRoot(roots[i], screen: true))
            {
                FindTopmost(roots[i], canvasPoint, ref topmost);
            }
        }

        return topmost;
    }

    /// <summary>
    /// The way out of whatever is drawn on top: the last shown button of the screen layer, in draw order,
    /// that answers Escape. A card over a panel is drawn after it, so its own way out comes first.
    /// </summary>
    public static Button? TopmostEscape(World world)
    {
        Button? topmost = null;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (IsLayerRoot(roots[i], screen: true))
            {
                FindEscape(roots[i], ref topmost);
            }
        }

        return topmost;
    }

    /// <summary>Where the object's centre is seen on the canvas, in canvas pixels.</summary>
    public static Vector2? CentreOnCanvas(GameObject node)
    {
        if (node.GetComponentInParent<Canvas>() is not null)
        {
            return node.Position;
        }

        return node.World.MainCamera?.WorldToScreen(node.Position);
    }

    /// <summary>
    /// Why a tap on the button's centre would not click it, or null where it would; a script that taps a
    /// button by name hears what is wrong instead of clicking something else.
    /// </summary>
    public static string? WhyNotTappable(Button button, out Vector2 centre)
    {
        centre = default;
        var node = button.GameObject;
        if (button.IsDestroyed || !node.ActiveInHierarchy || !button.Interactable)
        {
            return "that button is hidden or cannot act now";
        }

        if (CentreOnCanvas(node) is not { } at || at.X < 0f || at.Y < 0f || at.X > Canvas.Width || at.Y > Canvas.Height)
        {
            return "that button is off the screen";
        }

        centre = at;
        var topmost = TopmostAt(node.World, at);
        return topmost == node ? null : $"that button is covered at its centre by {topmost?.Path ?? "nothing"}";
    }

    public static bool Contains(GameObject node, Vector2 at)
    {
        var half = node.Size / 2f;
        var delta = at - node.Position;
        return MathF.Abs(delta.X) <= half.X && MathF.Abs(delta.Y) <= half.Y;
    }

    private static bool IsLayerRoot(GameObject root, bool screen) =>
        root.ActiveInHierarchy && !root.IsDestroyed && root.GetComponent<Canvas>() is not null == screen;

    /// <summary>
    /// Index loops keep the walk, which runs every frame a pointer is present, free of allocations, and it
    /// passes over the subtrees that never held a button or a blocking surface, and those whose targets
    /// all lie above or below the point (<see cref="GameObject.PointerBand"/>: every floor but the one
    /// under the pointer); among the many children of a tall tower it looks only at those its index of
    /// their bands names (<see cref="ChildBands"/>).
    /// </summary>
    private static void FindTopmost(GameObject node, Vector2 at, ref GameObject? topmost)
    {
        if (node.PointerBand is { } band && (at.Y < node.Position.Y + band.Lowest || at.Y > node.Position.Y + band.Highest))
        {
            return;
        }

        if (IsTarget(node) && Contains(node, at))
        {
            topmost = node;
        }

        var children = node.Children;
        if (children.Count >= ChildBands.Threshold && node.Rotation == 0f && node.ChildBands.Covers(node))
        {
            foreach (var i in node.ChildBands.At(at.Y - node.Position.Y, node.Position.Y))
            {
                FindTopmostUnder(children[i], at, ref topmost);
            }

            return;
        }

        for (var i = 0; i < children.Count; i++)
        {
            FindTopmostUnder(children[i], at, ref topmost);
        }
    }

    private static void FindTopmostUnder(GameObject child, Vector2 at, ref GameObject? topmost)
    {
        if (child.ActiveSelf && child.MayHoldPointerTarget)
        {
            FindTopmost(child, at, ref topmost);
        }
    }

    private static void FindEscape(GameObject node, ref Button? topmost)
    {
        if (node.GetComponent<Button>() is { AnswersEscape: true } button)
        {
            topmost = button;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                FindEscape(children[i], ref topmost);
            }
        }
    }

    private static bool IsTarget(GameObject node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].TakesPointer)
            {
                return true;
            }
        }

        return false;
    }
}
