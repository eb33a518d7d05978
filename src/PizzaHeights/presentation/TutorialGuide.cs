using System.Numerics;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Presentation;

/// <summary>
/// Shows a new player what to press next: a glow around the control the current mission asks for and an
/// arrow above it, while no dialogue is up. Each mission lists its controls from the last step to the
/// first (the panel's upgrade button before the floor's button that opens the panel), and the first
/// one a tap would reach wins. The glow is no target for the pointer, so it never stands in the way.
/// </summary>
public sealed class TutorialGuide : Behaviour
{
    public const float Margin = 24f;
    public const float BobPixels = 18f;
    public const float BobSeconds = 0.8f;

    public Tutoriol tutorial = null!;
    public GuideStep[][] missions = [];
    public GameObject glow = null!;
    public GameObject arrow = null!;

    public Button? Target { get; private set; }

    protected override void OnTick(float deltaSeconds)
    {
        Target = FindTarget();
        glow.SetActive(Target is not null);
        arrow.SetActive(Target is not null);
        if (Target is not null)
        {
            Place(Target.GameObject);
        }
    }

    private Button? FindTarget()
    {
        if (!tutorial.GameObject.ActiveInHierarchy || tutorial.IsTalking || tutorial.IsFinished || tutorial.missionIndex >= missions.Length)
        {
            return null;
        }

        foreach (var step in missions[tutorial.missionIndex])
        {
            if (step.Find() is { } control && IsOnTop(control))
            {
                return control;
            }
        }

        return null;
    }

    private static bool IsOnTop(Button control)
    {
        var node = control.GameObject;
        return !control.IsDestroyed && node.ActiveInHierarchy
            && PointerHits.CentreOnCanvas(node) is { } centre
            && centre.X >= 0f && centre.Y >= 0f && centre.X <= Canvas.Width && centre.Y <= Canvas.Height
            && PointerHits.TopmostAt(node.World, centre) == node;
    }

    private void Place(GameObject control)
    {
        var centre = PointerHits.CentreOnCanvas(control)!.Value;
        var size = control.GetComponentInParent<Canvas>() is not null ? control.Size : control.Size * World.MainCamera!.PixelsPerUnit;
        glow.Position = centre;
        glow.Size = size + new Vector2(2f * Margin);
        var bob = BobPixels * MathF.Abs(MathF.Sin(MathF.PI * (float)(World.Clock.GameSeconds % BobSeconds) / BobSeconds));
        arrow.Position = centre - new Vector2(0f, (glow.Size.Y / 2f) + (arrow.Size.Y / 2f) + bob);
    }
}
