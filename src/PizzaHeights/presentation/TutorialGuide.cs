using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Presentation;

/// <summary>
/// Shows a new player what to press next: a glow around the control the current mission asks for and an
/// arrow beside it (<see cref="TutorialHint"/>), while no dialogue or card is up. Each mission lists its
/// controls from the last step to the first (the panel's upgrade button before the floor's button that
/// opens the panel), and the first one a tap would reach wins, so a control under a panel or card gets
/// no hint. The glow is no target for the pointer, so it never stands in the way.
/// </summary>
public sealed class TutorialGuide : Behaviour
{
    public Tutoriol tutorial = null!;
    public GuideStep[][] missions = [];

    /// <summary>The root, drawn over the tower and under the screen, that holds the hints of the tower's controls.</summary>
    public GameObject towerLayer = null!;

    private readonly Dictionary<Button, TutorialHint> hints = [];

    public Button? Target { get; private set; }

    /// <summary>The hint shown now, or null.</summary>
    public TutorialHint? Shown { get; private set; }

    protected override void OnTick(float deltaSeconds)
    {
        Target = FindTarget();
        var hint = Target is null ? null : HintOf(Target);
        if (Shown != hint)
        {
            Shown?.GameObject.SetActive(false);
            Shown = hint;
        }

        if (hint is not null)
        {
            hint.GameObject.SetActive(true);
            hint.Place();
        }
    }

    private TutorialHint HintOf(Button target)
    {
        if (!hints.TryGetValue(target, out var hint) || hint.IsDestroyed)
        {
            hint = TutorialHint.For(target, towerLayer);
            hints[target] = hint;
        }

        return hint;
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
}
