using System.Collections;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Routines;
using PizzaHeights.Tower;

namespace PizzaHeights.Presentation;

/// <summary>
/// Judges the shown priced buttons again at the end of a frame in which the wallet or what they ask for
/// changed, and not otherwise: a tall tower shows one or two of them a floor, and asking the wallet for
/// every one of them every frame cost as much as the floors' own work. Judged as the frame ends, a button
/// agrees with whatever the frame's ticks, routines and delayed calls did to the balances; a change made
/// between frames shows at the end of the next one.
/// </summary>
public sealed class PriceWatch : Behaviour
{
    private static readonly Singleton<PriceWatch> Registration = new();

    private readonly HashSet<PricedButton> shown = [];
    private long judgedBalances = -1;
    private bool asksChanged = true;

    public static PriceWatch? Instance => Registration.Instance;

    /// <summary>
    /// Something other than the balances changed what a priced button asks for or how it is paid: a
    /// level bought, the panel's x1 / x10 / max.
    /// </summary>
    public static void PricesChanged()
    {
        if (Instance is { } watch)
        {
            watch.asksChanged = true;
        }
    }

    /// <summary>A newly shown button is judged at the end of the frame, once whatever showed it has set its price.</summary>
    public void Watch(PricedButton button)
    {
        shown.Add(button);
        asksChanged = true;
    }

    public void Forget(PricedButton button) => shown.Remove(button);

    protected override void OnCreate() => Registration.Register(this);

    protected override void OnStart() => StartRoutine(JudgeAsEachFrameEnds());

    private IEnumerator JudgeAsEachFrameEnds()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            JudgeIfChanged();
        }
    }

    private void JudgeIfChanged()
    {
        var balances = CoinManager.Instiance?.Version ?? -1;
        if (!asksChanged && balances == judgedBalances)
        {
            return;
        }

        asksChanged = false;
        judgedBalances = balances;
        foreach (var button in shown)
        {
            button.Refresh();
        }
    }
}
