using System.Text.Json.Serialization;

namespace PizzaHeights.Persistence;

/// <summary>
/// What the player has done in all, kept in the saved game and across prestiges. None of it is progress:
/// a mended count costs the player nothing but a figure on the statistics panel.
/// </summary>
public sealed class PlayStatistics
{
    /// <summary>Whole game seconds the game has run, the time away not counted.</summary>
    [JsonPropertyOrder(1)]
    public double SecondsPlayed;

    /// <summary>Every coin credited, offline earnings, tips and rewards included; nothing spent is taken off.</summary>
    [JsonPropertyOrder(2)]
    public double CoinsEarned;

    [JsonPropertyOrder(3)]
    public double PizzasSold;

    [JsonPropertyOrder(4)]
    public int FloorsBought;

    [JsonPropertyOrder(5)]
    public int Prestiges;

    /// <summary>The most bought floors any tower of this game has had; every game starts with its first.</summary>
    [JsonPropertyOrder(6)]
    public int BestTower = 1;

    public void Played(double seconds) => SecondsPlayed = FiniteAmount.Nearest(SecondsPlayed + seconds);

    /// <summary>Only credits count; a debit is coins spent, not earned.</summary>
    public void Credited(double coins)
    {
        if (coins > 0)
        {
            CoinsEarned = FiniteAmount.Nearest(CoinsEarned + coins);
        }
    }

    public void Sold(double pizzas) => PizzasSold = FiniteAmount.Nearest(PizzasSold + Math.Max(pizzas, 0));

    public void FloorBought(int boughtFloors)
    {
        FloorsBought = PlayBounds.Increment(FloorsBought);
        TowerStands(boughtFloors);
    }

    public void PrestigeTaken() => Prestiges = PlayBounds.Increment(Prestiges);

    /// <summary>A tower of <paramref name="boughtFloors"/> stands.</summary>
    public void TowerStands(int boughtFloors) => BestTower = Math.Max(BestTower, boughtFloors);
}
