using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform.Localization;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>
/// Buttons that stand for a purchase say what they do and what it costs: a caption, the icon of what
/// they are paid in and the price. Every one of them follows one rule: drawn dimmed while the wallet
/// does not pay the price, and a click it cannot pay answered with the reason, a shake and a low note.
/// </summary>
public static class PricedButtons
{
    public const string CoinIcon = "pizza-coin";
    public const string CoinName = "Coin";
    public const string MessageName = "NotEnough";
    public const float PanelShake = 10f;

    /// <summary>A button of the tower, in world units: the caption above, the coin and the price below.</summary>
    public static PricedButtonParts Stacked(GameObject parent, string name, Vector2 position, Vector2 size, string captionKey, Colour face, Colour ink, Func<double> price)
    {
        var button = parent.Child(name, position, size).WithImage("button", face);
        var captionLabel = button.Child("Caption", new Vector2(0f, size.Y * 0.22f), new Vector2(size.X * 0.9f, size.Y * 0.4f)).WithText(captionKey, 30f, ink);
        var icon = size.Y * 0.4f;
        var coinX = (-size.X * 0.5f) + (size.X * 0.1f) + (icon / 2f);
        button.Child(CoinName, new Vector2(coinX, -size.Y * 0.2f), new Vector2(icon, icon)).WithImage(CoinIcon);
        var priceLeft = coinX + (icon * 0.7f);
        var priceWidth = (size.X * 0.45f) - priceLeft;
        var priceLabel = button.Child("Price", new Vector2(priceLeft + (priceWidth / 2f), -size.Y * 0.2f), new Vector2(priceWidth, size.Y * 0.5f))
            .WithLabel("0", 44f, ink, TextAlign.Left);
        return Finish(button, captionLabel, priceLabel, price);
    }

    /// <summary>A button of a panel, in canvas pixels: the caption at the left, the coin and the price at the right.</summary>
    public static PricedButtonParts Inline(GameObject parent, string name, Vector2 position, Vector2 size, string captionKey, Colour face, Func<double> price)
    {
        var button = parent.Child(name, position, size).WithImage("button", face);
        var half = size.X / 2f;
        var captionLabel = button.Child("Caption", new Vector2(-half * 0.48f, 0f), new Vector2(half * 0.85f, size.Y * 0.7f)).WithText(captionKey, 52f, Colour.White);
        var icon = size.Y * 0.53f;
        button.Child(CoinName, new Vector2(half * 0.12f, 0f), new Vector2(icon, icon)).WithImage(CoinIcon);
        var priceLeft = (half * 0.12f) + (icon * 0.65f);
        var priceWidth = (half * 0.93f) - priceLeft;
        var priceLabel = button.Child("Price", new Vector2(priceLeft + (priceWidth / 2f), 0f), new Vector2(priceWidth, size.Y * 0.75f))
            .WithLabel("0", 60f, Colour.White, TextAlign.Left);
        return Finish(button, captionLabel, priceLabel, price);
    }

    /// <summary>
    /// Makes a click the coins cannot pay say so on the button. Call it before the purchase is bound to
    /// the button, so the answer judges the coins as they stood before the click.
    /// </summary>
    public static void AnswerUnpaidClicks(PricedButtonParts parts, float fontSize, float shakeDistance) =>
        AnswerUnpaidClicks(parts.Priced, parts.Face, fontSize, parts.Caption.Colour, shakeDistance);

    /// <summary>
    /// The same answer for a button built another way: <paramref name="face"/> is what says what it does
    /// and costs, put away while the reason shows; a small button says it on <paramref name="twoLines"/>.
    /// Call it before the purchase is bound to the button.
    /// </summary>
    public static void AnswerUnpaidClicks(PricedButton priced, GameObject[] face, float fontSize, Colour ink, float shakeDistance, bool twoLines = false)
    {
        var button = priced.GameObject;
        var message = button.Child(MessageName, Vector2.Zero, button.Size * 0.92f, active: false);
        message.WithText(NotEnough.MessageKey(priced.currency), fontSize, ink);
        message.GetComponent<LocalizedLabel>()!.TwoLines = twoLines;
        NotEnough.Attach(priced, message, face, shakeDistance);
    }

    /// <summary>Makes a button (which already has its <see cref="Button"/>) a priced one.</summary>
    public static PricedButton Priced(GameObject button, Currency currency, Func<double> price, bool strictlyMore = false)
    {
        var priced = button.AddComponent<PricedButton>();
        priced.currency = currency;
        priced.price = price;
        priced.strictlyMore = strictlyMore;
        return priced;
    }

    private static PricedButtonParts Finish(GameObject button, Label caption, Label price, Func<double> cost)
    {
        var control = button.AddComponent<Button>();
        return new PricedButtonParts(control, caption, price, Priced(button, Currency.Coins, cost));
    }
}
