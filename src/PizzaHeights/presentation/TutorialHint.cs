using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Presentation;

/// <summary>
/// The glow and arrow of one control the tutorial points at, drawn in the control's own layer: a control
/// of the screen gets them as its last sibling (over it and its neighbours, under every panel and card
/// drawn later), one of the tower in a layer of their own over the whole tower and under the screen. The
/// arrow goes above the control, or below, left or right of it, wherever it covers no other control.
/// </summary>
public sealed class TutorialHint : Behaviour
{
    public const float Margin = 24f;
    public const float BobPixels = 18f;
    public const float BobSeconds = 0.8f;
    public static readonly Vector2 ArrowPixels = new(90f, 110f);

    /// <summary>Where the arrow may stand, in order of choice (canvas directions, y down), and its turn, clockwise on the screen, from pointing down.</summary>
    private static readonly (Vector2 Direction, float Turn)[] Sides =
    [
        (new Vector2(0f, -1f), 0f),
        (new Vector2(0f, 1f), 180f),
        (new Vector2(-1f, 0f), -90f),
        (new Vector2(1f, 0f), 90f),
    ];

    public Button target = null!;
    public GameObject glow = null!;
    public GameObject arrow = null!;

    /// <summary>Pixels of the canvas per unit of the target's layer: 1 on the screen, the camera's scale in the tower.</summary>
    private float Scale => OnScreen ? 1f : World.MainCamera!.PixelsPerUnit;

    private bool OnScreen => target.GameObject.GetComponentInParent<Canvas>() is not null;

    /// <param name="towerLayer">The root that holds the hints of the tower's controls.</param>
    public static TutorialHint For(Button target, GameObject towerLayer)
    {
        var node = target.GameObject;
        var onScreen = node.GetComponentInParent<Canvas>() is not null;
        var hint = node.World.CreateObject("TutorialHint" + node.Name, onScreen ? node.Parent : towerLayer, active: true).AddComponent<TutorialHint>();
        hint.target = target;
        hint.glow = Picture(hint.GameObject, "Glow", "tutorial-glow");
        hint.arrow = Picture(hint.GameObject, "Arrow", "tutorial-arrow");
        return hint;
    }

    private static GameObject Picture(GameObject parent, string name, string sprite)
    {
        var node = parent.World.CreateObject(name, parent, active: true);
        node.AddComponent<Image>().Sprite = sprite;
        return node;
    }

    /// <summary>Follows the target, and bobs the arrow towards it.</summary>
    public void Place()
    {
        var node = target.GameObject;
        var scale = Scale;
        GameObject.Position = node.Position;
        glow.Size = node.Size + new Vector2(2f * Margin / scale);
        arrow.Size = ArrowPixels / scale;
        var centre = PointerHits.CentreOnCanvas(node)!.Value;
        var half = node.Size * scale / 2f;
        var bob = BobPixels * MathF.Abs(MathF.Sin(MathF.PI * (float)(World.Clock.GameSeconds % BobSeconds) / BobSeconds));
        foreach (var (direction, turn) in Sides)
        {
            var reach = (MathF.Abs(direction.X) * (half.X + Margin + (ArrowPixels.Y / 2f))) + (MathF.Abs(direction.Y) * (half.Y + Margin + (ArrowPixels.Y / 2f)));
            var offset = direction * reach;
            if (IsClear(centre + offset, turn % 180f != 0f))
            {
                arrow.SetActive(true);
                arrow.LocalPosition = ToLayer(offset + (direction * bob), scale);
                arrow.LocalRotation = OnScreen ? turn : -turn;
                return;
            }
        }

        arrow.SetActive(false);
    }

    /// <summary>A canvas offset (pixels, y down) in the target's layer.</summary>
    private Vector2 ToLayer(Vector2 pixels, float scale) => OnScreen ? pixels : new Vector2(pixels.X, -pixels.Y) / scale;

    /// <summary>The arrow's box lies on the canvas and over nothing a player could press or read but what holds the target.</summary>
    private bool IsClear(Vector2 centre, bool sideways)
    {
        var box = sideways ? new Vector2(ArrowPixels.Y, ArrowPixels.X) : ArrowPixels;
        var half = (box / 2f) - new Vector2(4f);
        Span<Vector2> points = [centre, centre - half, centre + half, centre + new Vector2(half.X, -half.Y), centre + new Vector2(-half.X, half.Y)];
        foreach (var point in points)
        {
            if (point.X < 0f || point.Y < 0f || point.X > Canvas.Width || point.Y > Canvas.Height)
            {
                return false;
            }

            if (PointerHits.TopmostAt(World, point) is { } under && !HoldsTarget(under))
            {
                return false;
            }
        }

        return true;
    }

    private bool HoldsTarget(GameObject under)
    {
        if (under.GetComponent<Button>() is not null)
        {
            return false;
        }

        for (var node = target.GameObject.Parent; node is not null; node = node.Parent)
        {
            if (node == under)
            {
                return true;
            }
        }

        return false;
    }
}
