using System.Numerics;
using PizzaHeights.Boosts;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>
/// The sponsor deals at the foot of the shop: a button per deal with the coins it asks the wallet to hold
/// (more than the price, not the price itself), and a mark on the chosen one. A deal is priced like a
/// purchase, though choosing it takes nothing away.
/// </summary>
public static class SponsorDeals
{
    private const float DealStep = 330f;

    public static void Build(GameObject panel, IReadOnlyList<int> prices)
    {
        panel.Child("SponsorCaption", new Vector2(0f, 480f), new Vector2(900f, 56f)).WithText("shop.sponsors", 44f, Palette.Crust);
        var sponsors = panel.Child("Sponsors", new Vector2(0f, 570f), new Vector2(DealStep * prices.Count, 100f)).AddComponent<SponsorManager>();
        sponsors.sponsorPizzaPrice = [.. prices];
        var first = -DealStep * (prices.Count - 1) / 2f;
        var deals = prices.Select((price, i) => Deal(sponsors, i, first + (i * DealStep))).ToArray();
        sponsors.chosenMarks = [.. deals.Select(deal => deal.Require("Chosen"))];
    }

    private static GameObject Deal(SponsorManager sponsors, int index, float x)
    {
        var deal = sponsors.GameObject.Child("Deal" + index, new Vector2(x, 0f), new Vector2(310f, 100f)).WithImage("button", Palette.Cheese);
        var coin = deal.Child("CoinIcon", new Vector2(-110f, 0f), new Vector2(56f, 56f)).WithImage("pizza-coin");
        var price = deal.Child("Price", new Vector2(20f, 0f), new Vector2(180f, 70f)).WithLabel("", 44f, Palette.Crust);
        price.Text = NumberFormat.Amount(sponsors.sponsorPizzaPrice[index], NumberFormat.NewUnitTable());
        var button = deal.AddComponent<Button>();
        var priced = PricedButtons.Priced(deal, Currency.Coins, () => sponsors.sponsorPizzaPrice[index], strictlyMore: true);
        PricedButtons.AnswerUnpaidClicks(priced, [coin, price.GameObject], 38f, Palette.Crust, PricedButtons.PanelShake);
        button.OnClick.Add(() => sponsors.DealWithSponsor(index));
        deal.Child("Chosen", new Vector2(130f, -36f), new Vector2(56f, 56f), active: false).WithImage("check");
        return deal;
    }
}
