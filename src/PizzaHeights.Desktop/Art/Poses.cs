using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Production;

namespace PizzaHeights.Desktop.Art;

/// <summary>
/// Which picture of a worker to show: the animator state that is on, from the object or its parent; a
/// delivery man has no animator, and carries a box only while he is out with a load.
/// </summary>
public static class Poses
{
    public const string Cook = "Cook";
    public const string Carry = "Carry";
    public const string Back = "Back";

    private static readonly string[] States = [Cook, Carry, Back];

    public static string Of(GameObject node)
    {
        if (node.GetComponent<Delivery>() is { } delivery)
        {
            return delivery.isMoving ? Carry : "";
        }

        if ((node.GetComponent<Animator>() ?? node.Parent?.GetComponent<Animator>()) is not { } animator)
        {
            return "";
        }

        foreach (var state in States)
        {
            if (animator.GetBool(state))
            {
                return state;
            }
        }

        return "";
    }
}
