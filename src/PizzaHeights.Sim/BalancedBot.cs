namespace PizzaHeights.Sim;

/// <summary>
/// A player who watches the chain: buys the next floor as soon as the wallet can pay for it, and
/// otherwise saves up for the station that holds the chain back. When that is the kitchens, the
/// cheapest floor's level is the one the coins reach first.
/// </summary>
public sealed class BalancedBot : IBot
{
    private readonly List<Purchase> offers = [];

    public Purchase? Play() => Storefront.Buy(Storefront.NextFloor()) ?? Storefront.Buy(BottleneckUpgrade());

    private Purchase BottleneckUpgrade()
    {
        var wanted = ChainRates.Read().Bottleneck;
        Storefront.Offers(offers);
        Purchase? cheapest = null;
        foreach (var offer in offers)
        {
            if (offer.Kind == wanted && (cheapest is null || offer.Price < cheapest.Value.Price))
            {
                cheapest = offer;
            }
        }

        return cheapest!.Value;
    }
}
