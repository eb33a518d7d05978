using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Presentation;

/// <summary>
/// Turns the shortcut keys into clicks on their controls. A key clicks a control only where a player's
/// click on its centre would: shown, able to act, and not covered by a card or panel over it, so the
/// key does exactly what the click does, and nothing the screen does not offer.
/// </summary>
public sealed class KeyboardShortcuts : Behaviour
{
    public Shortcut[] shortcuts = [];

    protected override void OnTick(float deltaSeconds)
    {
        foreach (var shortcut in shortcuts)
        {
            if (IsPressed(shortcut))
            {
                Press(shortcut);
            }
        }
    }

    private bool IsPressed(Shortcut shortcut)
    {
        foreach (var key in shortcut.Keys)
        {
            if (World.Input.WasPressed(key))
            {
                return true;
            }
        }

        return false;
    }

    private void Press(Shortcut shortcut)
    {
        foreach (var target in shortcut.Targets(World))
        {
            if (target is not null && PointerHits.WhyNotTappable(target, out _) is null)
            {
                target.Click();
                return;
            }
        }
    }
}
