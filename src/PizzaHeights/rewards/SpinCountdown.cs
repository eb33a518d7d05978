using PizzaHeights.Boosts;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Rewards;

/// <summary>
/// The wheel's slot in the bottom bar: while no spin is available its entry is hidden and the slot shows
/// the time until the next spin; when that time is up, the entry comes back.
/// </summary>
public sealed class SpinCountdown : Behaviour
{
    public SpinWheel spinWheel = null!;
    public GameObject entry = null!;
    public Label nextSpin = null!;

    private int shownSeconds = -1;
    private DateTime? nextSpinAt;

    /// <summary>The stored date is read once each time the entry goes away, not every frame.</summary>
    protected override void OnTick(float deltaSeconds)
    {
        var waiting = !entry.ActiveSelf;
        if (!waiting)
        {
            nextSpinAt = null;
        }
        else
        {
            nextSpinAt ??= spinWheel.NextSpinAt() ?? World.Services.Clock.Now;
            var left = nextSpinAt.Value - World.Services.Clock.Now;
            if (left <= TimeSpan.Zero)
            {
                EventManager.Instiance?.IsSpinUseable();
                waiting = !entry.ActiveSelf;
                nextSpinAt = null;
            }
            else
            {
                Write(left);
            }
        }

        if (nextSpin.GameObject.ActiveSelf != waiting)
        {
            nextSpin.GameObject.SetActive(waiting);
        }
    }

    private void Write(TimeSpan left)
    {
        var seconds = (int)Math.Ceiling(left.TotalSeconds);
        if (seconds == shownSeconds)
        {
            return;
        }

        shownSeconds = seconds;
        nextSpin.Text = Countdown.Text(seconds);
    }
}
