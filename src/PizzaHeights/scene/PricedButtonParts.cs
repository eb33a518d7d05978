using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>What a priced button is made of: the control, its caption, its price label and its dimming.</summary>
public sealed record PricedButtonParts(Button Button, Label Caption, Label Price, PricedButton Priced)
{
    /// <summary>What says what the button does and costs: the caption, the coin and the price.</summary>
    public GameObject[] Face => [Caption.GameObject, Price.GameObject, Button.GameObject.Require(PricedButtons.CoinName)];
}
