using PizzaHeights.Platform.Input;

namespace PizzaHeights.Engine.Widgets;

/// <summary>
/// Turns the first touch into button presses: a press lands on what <see cref="PointerHits"/> finds on
/// top under the finger and clicks it when released inside it; a tap quicker than a frame is one press
/// and one release. The hover pointer lights buttons up. A press on a blocking surface presses nothing.
/// </summary>
public sealed class PointerRouter
{
    /// <summary>How long the pointer rests on a control before its tooltip shows, in real seconds.</summary>
    public const double TooltipDelaySeconds = 0.5;

    private Button? pressed;
    private Button? hovered;
    private double hoveredSince;

    /// <summary>The pointer lies on a button or a blocking surface: whatever lies behind is not its to take.</summary>
    public bool IsOverTarget { get; private set; }

    /// <summary>The button clicked in the last routed frame, if any.</summary>
    public Button? LastClicked { get; private set; }

    /// <summary>The tooltip to show beside the hover pointer now, or null: nothing is pressed and it has rested on a control long enough.</summary>
    public string? Tooltip { get; private set; }

    public void Route(World world)
    {
        LastClicked = null;
        var input = world.Input;
        var touch = input.TouchCount > 0 ? input.GetTouch(0) : (Touch?)null;
        var point = touch?.Position ?? input.Hover;
        var target = point is { } at ? PointerHits.TopmostAt(world, at) : null;
        IsOverTarget = target is not null;
        SetHovered(target?.GetComponent<Button>(), world.Clock.RealSeconds);
        Tooltip = touch is null && hovered is { Tooltip.Length: > 0 } && world.Clock.RealSeconds - hoveredSince >= TooltipDelaySeconds
            ? hovered.Tooltip
            : null;
        if (touch is not { } first)
        {
            return;
        }

        if (first.Phase == TouchPhase.Began || first.BeganThisFrame)
        {
            Press();
        }

        if (first.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            var clicked = first.Phase == TouchPhase.Ended && pressed is not null && pressed == hovered ? pressed : null;
            Release();
            if (clicked is not null && clicked.Click())
            {
                LastClicked = clicked;
            }
        }
    }

    private void Press()
    {
        Release();
        pressed = hovered is { Interactable: true } ? hovered : null;
        if (pressed is not null)
        {
            pressed.IsPressed = true;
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

    private void SetHovered(Button? button, double now)
    {
        if (hovered != button)
        {
            hoveredSince = now;
        }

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
}
