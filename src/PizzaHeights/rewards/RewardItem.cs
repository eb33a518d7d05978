using PizzaHeights.Platform.Timing;
using PizzaHeights.Presentation;
using PizzaHeights.Tower;

namespace PizzaHeights.Rewards;

/// <summary>
/// A gift of the wheel: coins, gems or research points, the first flag set in that order. Its amount is
/// the amount its label shows, so the gift pays exactly what the player read on the wheel.
/// </summary>
public sealed class RewardItem
{
    public const int CoinMinutes = 5;
    public const int FewestGems = 10;
    public const int GemsAfterMost = 25;

    public double value;
    public string icon = "";
    public bool Gem;
    public bool Coin;
    public bool ResearchPoint;

    /// <summary>Draws the amount of a coin or gem gift; a research-point gift keeps its authored amount.</summary>
    public void Value(IRandom random)
    {
        if (Coin)
        {
            var production = (float)(TowerManager.Instiance?.Calculate(CoinMinutes) ?? 0);
            value = random.Range(0.5f * production, 2f * production);
        }

        if (Gem)
        {
            value = random.Range(FewestGems, GemsAfterMost);
        }

        value = UIManager.Instiance?.AmountShown(value) ?? value;
    }

    public void Reward()
    {
        var wallet = CoinManager.Instiance!;
        if (Gem)
        {
            wallet.AddGem((int)value);
        }
        else if (Coin)
        {
            wallet.AddCoin(value);
        }
        else if (ResearchPoint)
        {
            wallet.AddResearchPoint((int)value);
        }
    }
}
