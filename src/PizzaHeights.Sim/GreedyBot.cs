namespace PizzaHeights.Sim;

/// <summary>A player who never saves up: buys the cheapest thing on sale that the wallet can pay for.</summary>
public sealed class GreedyBot : IBot
{
    private readonly List<Purchase> offers = [];

    public Purchase? Play()
    {
        var coins = Storefront.Wallet.GetCoin();
        Storefront.Offers(offers);
        Purchase? cheapest = null;
        foreach (var offer in offers)
        {
            if (offer.Price <= coins && (cheapest is null || offer.Price < cheapest.Value.Price))
            {
                cheapest = offer;
            }
        }

        return cheapest is { } chosen ? Storefront.Buy(chosen) : null;
    }
}
