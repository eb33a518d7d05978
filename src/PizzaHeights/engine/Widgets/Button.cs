
using PizzaHeights.Engine.Notifications;

namespace PizzaHeights.Engine.Widgets;

/// <summary>A control that acts when a press is released inside it.</summary>
public sealed class Button : Behaviour
{
    public bool Interactable { get; set; } = true;

    internal override bool TakesPointer => true;

    /// <summary>
    /// Drawn greyed though it still takes clicks: what it stands for cannot be had just now (the coins do
    /// not pay its price), and a click on it is answered with the reason rather than with nothing.
    /// </summary>
    public bool Dimmed { get; set; }

    /// <summary>What the control does, in a few words: shown beside the pointer while it rests on a control with no caption.</summary>
    public string Tooltip { get; set; } = "";

    /// <summary>The way out of its card or panel: Escape presses it while it is the topmost such control shown.</summary>
    public bool AnswersEscape { get; set; }

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    public Notification OnClick { get; } = new();

    /// <summary>What a player's click does: nothing unless the button is shown and can act.</summary>
    public bool Click()
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy || !Interactable)
        {
            return false;
        }

        OnClick.Raise();
        return true;
    }

    protected override void OnHidden()
    {
        IsHovered = false;
        IsPressed = false;
    }
}
