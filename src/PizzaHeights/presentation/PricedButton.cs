using PizzaHeights.Platform;
using PizzaHeights.Platform.Widgets;
using PizzaHeights.Tower;

namespace PizzaHeights.Presentation;

/// <summary>
/// A button that stands for a purchase: it is drawn dimmed while the wallet cannot pay the price, so a
/// player sees at a glance what the coins buy. It stays clickable; what a click does is the button's.
/// </summary>
public sealed class PricedButton : Behaviour
{
    public Func<double> price = () => 0;

    /// <summary>Whether the coins pay the purchase, where that is more than covering one price (several levels paid one by one).</summary>
    public Func<bool>? paidBy;

    private Button? button;

    public bool CanPay => paidBy?.Invoke() ?? (CoinManager.Instiance is { } wallet && wallet.GetCoin() >= price());

    protected override void OnCreate() => button = GameObject.GetComponent<Button>();

    protected override void OnTick(float deltaSeconds)
    {
        if (button is not null)
        {
            button.Dimmed = !CanPay;
        }
    }
}
