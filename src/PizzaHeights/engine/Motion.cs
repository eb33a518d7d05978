using System.Numerics;

namespace PizzaHeights.Engine;

/// <summary>Stepping a point towards a target, as every walker and the cabin do each frame.</summary>
public static class Motion
{
    /// <summary>Moves by at most <paramref name="maxStep"/> straight towards the goal, never past it.</summary>
    public static Vector2 StepTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var delta = to - from;
        var distance = delta.Length();
        return distance <= maxStep || distance == 0f ? to : from + (delta / distance * maxStep);
    }
}
