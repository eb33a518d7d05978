using PizzaHeights.Headless;
using PizzaHeights.Presentation;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Presentation;

/// <summary>
/// One control of the game that costs something: how a test reaches it, what it is paid in, its price,
/// and what a press that the wallet pays changes.
/// </summary>
public sealed record PricedControl(
    string Path,
    Currency Currency,
    Func<HeadlessHost> Reach,
    Func<double> Price,
    Func<object> Effect,
    bool StrictlyMore = false)
{
    public string Message => Currency switch
    {
        Currency.Gems => "Not enough gems",
        Currency.ResearchPoints => "Not enough research points",
        _ => "Not enough coins",
    };

    /// <summary>The smallest balance that pays: the price, or one unit more where the wallet must hold more than it.</summary>
    public double LeastPaying => Price() + (StrictlyMore ? 1 : 0);

    public static double Balance(Currency currency) => currency switch
    {
        Currency.Gems => Game.Wallet.Gem(),
        Currency.ResearchPoints => Game.Wallet.ResearchPoint(),
        _ => Game.Wallet.GetCoin(),
    };

    public void SetBalance(double amount)
    {
        var wallet = Game.Wallet;
        switch (Currency)
        {
            case Currency.Gems:
                wallet.AddGem((int)amount - wallet.Gem());
                break;
            case Currency.ResearchPoints:
                wallet.AddResearchPoint((int)amount - wallet.ResearchPoint());
                break;
            default:
                wallet.AddCoin(amount - wallet.GetCoin());
                break;
        }
    }
}
