using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Production;

namespace PizzaHeights.Presentation;

/// <summary>
/// The x1 / x10 / max choice of an upgrade panel: how many levels a press of its upgrade button buys. The
/// choice is kept per panel for as long as the game runs, so it outlives a panel closed and a prestige.
/// While max is chosen the panel follows the coins: when they come to pay for another count of levels,
/// its figures and price are shown again.
/// </summary>
public sealed class BuySelector : Behaviour
{
    private static readonly ProcessLocal<Dictionary<string, BuyAmount>> Chosen = new(() => []);

    /// <summary>The panel's view; the choice is kept under the panel's name.</summary>
    public DepertmantUI view = null!;

    /// <summary>One button per amount, in the order of <see cref="BuyAmount"/>.</summary>
    public Button[] choices = [];
    public Colour chosenFace;
    public Colour otherFace;

    /// <summary>The station whose figures the panel shows now (for the kitchens' panel, the floor that opened it).</summary>
    public Func<Department?> station = () => null;

    private int shownLevels;

    public BuyAmount Amount => Chosen.Value.GetValueOrDefault(view.GameObject.Name);

    /// <summary>The choice after the current one, round to the first again.</summary>
    public Button Next => choices[((int)Amount + 1) % choices.Length];

    public void Choose(BuyAmount amount)
    {
        Chosen.Value[view.GameObject.Name] = amount;
        PriceWatch.PricesChanged();
        Paint();
        Requote();
    }

    /// <summary>The panel now shows a purchase of <paramref name="levels"/> levels.</summary>
    public void Showing(int levels) => shownLevels = levels;

    /// <summary>A choice kept from an earlier world is shown as soon as the panel first opens.</summary>
    protected override void OnStart()
    {
        Paint();
        Requote();
    }

    protected override void OnTick(float deltaSeconds)
    {
        if (Amount == BuyAmount.Max && station() is { } shown && shown.Quote(BuyAmount.Max).Levels != shownLevels)
        {
            view.Requote(shown.SetUpgradeUI);
        }
    }

    private void Requote()
    {
        if (station() is { } shown)
        {
            view.Requote(shown.SetUpgradeUI);
        }
    }

    private void Paint()
    {
        for (var i = 0; i < choices.Length; i++)
        {
            if (choices[i].GameObject.GetComponent<Image>() is { } face)
            {
                face.Tint = i == (int)Amount ? chosenFace : otherFace;
            }
        }
    }
}
