using System.Numerics;
using PizzaHeights.Platform.Input;

namespace PizzaHeights.Platform.Widgets;

/// <summary>
/// Turns the first touch into button presses: a press lands on the topmost shown button under the
/// finger and clicks it when released inside it; the hover pointer lights buttons up. The screen layer
/// lies over the world layer, whose buttons (on the floors) are hit through the camera.
/// </summary>
public sealed class PointerRouter
{
    private Button? pressed;
    private Button? hovered;

    public bool IsOverButton { get; private set; }

    public void Route(World world)
    {
        var input = world.Input;
        var touch = input.TouchCount > 0 ? input.GetTouch(0) : (Touch?)null;
        SetHovered(TopmostAt(world, touch?.Position ?? input.Hover));
        IsOverButton = hovered is not null;
        if (touch is not { } first)
        {
            return;
        }

        if (first.Phase == TouchPhase.Began)
        {
            Release();
            pressed = hovered is { Interactable: true } ? hovered : null;
            if (pressed is not null)
            {
                pressed.IsPressed = true;
            }
        }
        else if (first.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            var clicked = first.Phase == TouchPhase.Ended && pressed is not null && pressed == hovered ? pressed : null;
            Release();
            clicked?.Click();
        }
    }

    private void Release()
    {
        if (pressed is not null)
        {
            pressed.IsPressed = false;
            pressed = null;
        }
    }

    private void SetHovered(Button? button)
    {
        if (hovered is not null && hovered != button)
        {
            hovered.IsHovered = false;
        }

        hovered = button;
        if (hovered is not null)
        {
            hovered.IsHovered = true;
        }
    }

    private static Button? TopmostAt(World world, Vector2? point)
    {
        if (point is not { } at)
        {
            return null;
        }

        Button? topmost = null;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveInHierarchy && roots[i].GetComponent<Canvas>() is not null)
            {
                FindTopmost(roots[i], at, ref topmost);
            }
        }

        if (topmost is not null || world.MainCamera is not { } camera)
        {
            return topmost;
        }

        var worldPoint = camera.ScreenToWorld(at);
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveInHierarchy && roots[i].GetComponent<Canvas>() is null)
            {
                FindTopmost(roots[i], worldPoint, ref topmost);
            }
        }

        return topmost;
    }

    /// <summary>
    /// Later siblings draw over earlier ones, so the last hit in hierarchy order is on top. Index loops keep
    /// the walk, which runs every frame a pointer is present, free of allocations.
    /// </summary>
    private static void FindTopmost(GameObject node, Vector2 at, ref Button? topmost)
    {
        if (node.GetComponent<Button>() is { } button && Contains(node, at))
        {
            topmost = button;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                FindTopmost(children[i], at, ref topmost);
            }
        }
    }

    public static bool Contains(GameObject node, Vector2 at)
    {
        var half = node.Size / 2f;
        var delta = at - node.Position;
        return MathF.Abs(delta.X) <= half.X && MathF.Abs(delta.Y) <= half.Y;
    }
}
