using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Tower;

namespace PizzaHeights.Presentation;

/// <summary>
/// A button that stands for something the wallet pays (or, for a sponsor deal, must hold): it is drawn
/// dimmed while the wallet cannot, so a player sees at a glance what the balance buys. It stays
/// clickable; what a click does is the button's. Whether the wallet pays is decided here and nowhere
/// else, for every priced control of the game. It is judged when it is shown and again when the wallet or
/// a price changes (<see cref="PriceWatch"/>), not every frame.
/// </summary>
public sealed class PricedButton : Behaviour
{
    public Func<double> price = () => 0;

    public Currency currency = Currency.Coins;

    /// <summary>The balance must be more than the price, not only reach it: a sponsor deal wants to be outbid.</summary>
    public bool strictlyMore;

    /// <summary>Whether the coins pay the purchase, where that is more than covering one price (several levels paid one by one).</summary>
    public Func<bool>? paidBy;

    private Button? button;

    public bool CanPay => paidBy?.Invoke() ?? (CoinManager.Instiance is { } wallet && Covers(Balance(wallet, currency), price(), strictlyMore));

    public static bool Covers(double balance, double price, bool strictlyMore) => strictlyMore ? balance > price : balance >= price;

    public static double Balance(CoinManager wallet, Currency currency) => currency switch
    {
        Currency.Gems => wallet.Gem(),
        Currency.ResearchPoints => wallet.ResearchPoint(),
        _ => wallet.GetCoin(),
    };

    /// <summary>Greys the button or brings it back to match the wallet as it stands now.</summary>
    public void Refresh()
    {
        if (button is not null)
        {
            button.Dimmed = !CanPay;
        }
    }

    protected override void OnCreate() => button = GameObject.GetComponent<Button>();

    protected override void OnShown() => PriceWatch.Instance?.Watch(this);

    /// <summary>One shown while the scene was still being built, before the watch was, is watched from its first frame.</summary>
    protected override void OnStart() => PriceWatch.Instance?.Watch(this);

    protected override void OnHidden() => PriceWatch.Instance?.Forget(this);

    protected override void OnDestroyed() => PriceWatch.Instance?.Forget(this);
}
