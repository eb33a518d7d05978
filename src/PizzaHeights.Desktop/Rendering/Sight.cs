using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Production;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// What the renderer may leave out because it cannot reach the canvas. The kitchen floors are the part
/// of the picture that grows with the game: dozens of them, a few dozen objects each, stand scrolled out
/// of view above and below, so a floor out of sight is skipped whole, before anything in it is looked at.
/// A burst throws its crumbs far beyond its own object, so while one plays it counts with its reach.
/// </summary>
public static class Sight
{
    /// <summary>
    /// A floor's picture stands on its origin, its rectangle's height up and its width across; only a
    /// burst of the floor's own (its confetti) reaches beyond it.
    /// </summary>
    public static bool IsFloorOutOfSight(GameObject node, LayerMapping mapping)
    {
        if (node.GetComponent<Kitchen>() is null)
        {
            return false;
        }

        var standing = node.Position + new Vector2(0f, node.Size.Y / 2f);
        var picture = new ScreenRect(mapping.ToCanvas(standing), Vector2.Abs(node.Size) * mapping.Scale, 0f);
        if (picture.IsOnCanvas)
        {
            return false;
        }

        // Most floors out of sight are far out of it: only those within a burst's reach look for one.
        return !picture.Grown(ParticlePainter.Reach * mapping.TextScale).IsOnCanvas || !HasBurstPlaying(node);
    }

    /// <summary>Whether what the object itself draws may land on the canvas.</summary>
    public static bool CanSee(GameObject node, ScreenRect rect, LayerMapping mapping) =>
        rect.IsOnCanvas
        || (node.GetComponent<ParticleEffect>() is { } burst && ParticlePainter.IsPlaying(burst)
            && rect.Grown(ParticlePainter.Reach * mapping.TextScale).IsOnCanvas);

    private static bool HasBurstPlaying(GameObject floor)
    {
        var children = floor.Children;
        for (var index = 0; index < children.Count; index++)
        {
            if (children[index].GetComponent<ParticleEffect>() is { } burst && ParticlePainter.IsPlaying(burst))
            {
                return true;
            }
        }

        return false;
    }
}
