using System.Text.Json.Serialization;
using PizzaHeights.Content;

namespace PizzaHeights.Persistence;

/// <summary>
/// The player's whole progress, as it stands in the saved-game file: the fields in this order are the
/// keys of the file in this order. The parts of the game read and write the fields directly.
/// </summary>
public sealed class PlayerData
{
    /// <summary>The inventory has one slot per authored shop item; a saved game holds a piece count for each.</summary>
    public static int InventorySlotCount => ShopValues.Current.SlotCount;

    [JsonPropertyOrder(1)]
    public double Coin;

    [JsonPropertyOrder(2)]
    public int Gem;

    [JsonPropertyOrder(3)]
    public int ResearchPoint;

    /// <summary>Bought floors plus the locked floor on top that is offered for sale.</summary>
    [JsonPropertyOrder(4)]
    public int KitchenCount;

    /// <summary>The level of each bought floor; the index is the floor number, 0 the lowest kitchen.</summary>
    [JsonPropertyOrder(5)]
    public List<int> KitchensLevels;

    /// <summary>Pizzas lying on each bought floor; one short for each floor bought since the last tower save.</summary>
    [JsonPropertyOrder(6)]
    public List<double> KitchensPizzaCount;

    [JsonPropertyOrder(7)]
    public double SalesDepPizzaCount;

    [JsonPropertyOrder(8)]
    public int SalesDepLevel;

    [JsonPropertyOrder(9)]
    public double ElevatorPizzaCount;

    [JsonPropertyOrder(10)]
    public int ElevatorLevel;

    /// <summary>Pieces owned of each inventory item, in slot order.</summary>
    [JsonPropertyOrder(11)]
    public List<int> InventoryItemPiece;

    /// <summary>Sound effects on (not muted).</summary>
    [JsonPropertyOrder(12)]
    public bool sound;

    /// <summary>Music on (not muted).</summary>
    [JsonPropertyOrder(13)]
    public bool music;

    [JsonPropertyOrder(14)]
    public int prestigeLevel;

    /// <summary>Experience collected towards the next prestige level.</summary>
    [JsonPropertyOrder(15)]
    public float prestigeEXP;

    /// <summary>The statistics panel's figures; a saved game written before they were kept has none, and starts them at 0.</summary>
    [JsonPropertyOrder(16)]
    public PlayStatistics Statistics;

    /// <summary>The record of a new game; reading a file starts from it, so a missing key keeps its default.</summary>
    public PlayerData()
        : this(0, 0, 0, 2, 0, 1, [1], [0], 1, 0)
    {
    }

    /// <summary>Takes the two lists over as they are; the inventory, sound, music and prestige start fresh.</summary>
    public PlayerData(
        double coin,
        int gem,
        int researchPoint,
        int kitchenCount,
        double salesPizzaCount,
        int salesLevel,
        List<int> kitchensLevels,
        List<double> kitchensPizzaCount,
        int elevatorLevel,
        double elevatorPizza)
    {
        Coin = coin;
        Gem = gem;
        ResearchPoint = researchPoint;
        KitchenCount = kitchenCount;
        SalesDepPizzaCount = salesPizzaCount;
        SalesDepLevel = salesLevel;
        KitchensLevels = kitchensLevels;
        KitchensPizzaCount = kitchensPizzaCount;
        ElevatorLevel = elevatorLevel;
        ElevatorPizzaCount = elevatorPizza;
        InventoryItemPiece = [.. new int[InventorySlotCount]];
        sound = true;
        music = true;
        prestigeLevel = 1;
        prestigeEXP = 0;
        Statistics = new PlayStatistics();
    }
}
