using System.Numerics;
using PizzaHeights.Platform;

namespace PizzaHeights.Presentation;

/// <summary>
/// Keeps the mission-complete card clear of the dialogue: in the dialogue's strip on its own, just below the
/// dialogue when a goal already met shows its completion beside the introduction. Either way it stays
/// out of the middle of the screen, where the offline card and the first floor's controls are.
/// </summary>
public sealed class CompletionCardPlacement : Behaviour
{
    public Tutoriol tutorial = null!;
    public Vector2 alone;
    public Vector2 besideDialogue;

    protected override void OnTick(float deltaSeconds) =>
        tutorial.CompleteMissionPanel.LocalPosition = tutorial.tutoriolPanel.ActiveSelf ? besideDialogue : alone;
}
