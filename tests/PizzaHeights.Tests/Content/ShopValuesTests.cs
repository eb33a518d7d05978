/*
 * Checks the shop content: items, coin packs and sponsor prices. The first tests read
 * ShopValues.Current and compare it with its neighbours, the inventory of PlayerData and the
 * English texts in StringTables. The rest work on Valid or on whole small files, and expect
 * ShopValues.Parse either to return matching values or to throw InvalidDataException that names
 * the broken place. Which numbers are allowed depends on the type of the item, so the position of
 * an item in Valid matters to the cases.
 */
using System.Text.Json.Nodes;
using PizzaHeights.Content;
using PizzaHeights.Frame;
using PizzaHeights.Persistence;

namespace PizzaHeights.Tests.Content;

public class ShopValuesTests
{
    private const string File = "shop.json";

    /// <summary>
    /// Item 0 is a Buff with a running time, item 1 a TimeBreak with time 0 and multiply 1. The
    /// rows of the broken-value theory address them by index, so swapping the two would change what
    /// the rows test.
    /// </summary>
    private static readonly string Valid = """
        {
          "items": [
            { "itemName": "Double", "type": "Buff", "price": 10, "time": 600, "multiply": 2, "icon": "buff-x2",
              "titleKey": "t", "descriptionKey": "d" },
            { "itemName": "Hour", "type": "TimeBreak", "price": 3, "time": 0, "multiply": 1, "icon": "hourglass",
              "titleKey": "t", "descriptionKey": "d" }
          ],
          "coinPacks": [ { "hour": 6, "price": 6 } ],
          "sponsorPrices": [ 100000 ]
        }
        """;

    [Fact]
    public void The_authored_file_of_the_game_reads_passes_its_check_and_gives_the_saved_game_its_slot_count()
    {
        var values = ShopValues.Current;

        // The saved game holds one inventory slot per shop item, so adding an item to the content
        // has to change the slot count and the length of a new player's list with it.
        Assert.Equal(values.Items.Count, PlayerData.InventorySlotCount);
        Assert.Equal(values.SlotCount, new PlayerData().InventoryItemPiece.Count);
        Assert.Contains(values.Items, item => item.Type == Enums.ShopItemType.Buff);
        Assert.Contains(values.Items, item => item.Type == Enums.ShopItemType.TimeBreak);
    }

    [Fact]
    public void Every_title_and_description_of_the_shop_has_its_text_in_the_English_table()
    {
        var english = StringTables.Current[0].Texts;

        Assert.All(ShopValues.Current.Items, item =>
        {
            // The key is passed as the failure message, so a missing text is named instead of
            // reported as a bare false.
            Assert.True(english.ContainsKey(item.TitleKey), item.TitleKey);
            Assert.True(english.ContainsKey(item.DescriptionKey), item.DescriptionKey);
        });
    }

    [Fact]
    public void A_sound_file_reads_into_the_values_of_its_fields()
    {
        var values = ShopValues.Parse(Valid, File);

        // Whole items are compared by value, and the type text "Buff" has to arrive as the enum
        // member.
        Assert.Equal(new ShopItemValues("Double", Enums.ShopItemType.Buff, 10, 600f, 2, "buff-x2", "t", "d"), values.Items[0]);
        Assert.Equal(Enums.ShopItemType.TimeBreak, values.Items[1].Type);
        Assert.Equal(new CoinPackValues(6, 6), values.CoinPacks[0]);
        Assert.Equal([100000], values.SponsorPrices);
    }

    /// <summary>
    /// The limits differ by type: multiply 1 is refused for the Buff at index 0 but is sound for
    /// the TimeBreak at index 1, which is refused at 0 and at 49. Likewise a time of 0 is refused
    /// for the Buff, while 60 is refused for the TimeBreak.
    /// </summary>
    [Theory]
    [InlineData("items", 0, "price", 0)]
    [InlineData("items", 0, "time", 0)]
    [InlineData("items", 0, "time", 100000)]
    [InlineData("items", 0, "multiply", 1)]
    [InlineData("items", 0, "multiply", 11)]
    [InlineData("items", 1, "multiply", 0)]
    [InlineData("items", 1, "multiply", 49)]
    [InlineData("items", 1, "time", 60)]
    [InlineData("items", 1, "type", 7)]
    [InlineData("coinPacks", 0, "hour", 0)]
    [InlineData("coinPacks", 0, "price", -1)]
    public void A_broken_value_stops_the_game_with_a_message_naming_the_file_and_the_field(string list, int index, string field, double value)
    {
        var json = JsonNode.Parse(Valid)!;
        // A type of 7 is written as a number, and the expected message has the plain path
        // "items[1].type " of a value check, so an undefined enum number must be refused after
        // reading.
        json[list]![index]![field] = value;

        var problem = Assert.Throws<InvalidDataException>(() => ShopValues.Parse(json.ToJsonString(), File));

        Assert.StartsWith(File + ":", problem.Message, StringComparison.Ordinal);
        // The closing space keeps the match to the full field name, as in "items[0].price ".
        Assert.Contains($"{list}[{index}].{field} ", problem.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("itemName", "")]
    [InlineData("icon", " ")]
    [InlineData("titleKey", "")]
    public void An_empty_text_is_named(string field, string value)
    {
        var json = JsonNode.Parse(Valid)!;
        // The single space given for icon shows that blank text counts as empty too.
        json["items"]![1]![field] = value;

        var problem = Assert.Throws<InvalidDataException>(() => ShopValues.Parse(json.ToJsonString(), File));

        Assert.Contains($"items[1].{field} ", problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_items_of_one_name_are_refused_since_a_stored_buff_is_found_again_by_its_name()
    {
        var json = JsonNode.Parse(Valid)!;
        // Each item is sound alone; the fault is in the list as a whole, so the message names
        // items.itemName without an index.
        json["items"]![1]!["itemName"] = "Double";

        var problem = Assert.Throws<InvalidDataException>(() => ShopValues.Parse(json.ToJsonString(), File));

        Assert.Contains("items.itemName holds \"Double\" more than once", problem.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows tell apart an empty list, a null entry, a null list and an absent key, which have
    /// different messages or causes. The last row also has an empty items list, yet expects the
    /// path of "many": a file that cannot be read never reaches the value checks.
    /// </summary>
    [Theory]
    [InlineData("""{ "items": [], "coinPacks": [], "sponsorPrices": [] }""", "items must hold at least one entry")]
    [InlineData("""{ "items": [ null ], "coinPacks": [], "sponsorPrices": [] }""", "items[0] is required")]
    [InlineData("""{ "items": null, "coinPacks": [], "sponsorPrices": [] }""", "items is required")]
    [InlineData("""{ "coinPacks": [], "sponsorPrices": [] }""", "items")]
    [InlineData("""{ "items": [], "coinPacks": [], "sponsorPrices": [], "prices": 1 }""", "prices")]
    [InlineData("""{ "items": [], "coinPacks": [], "sponsorPrices": [ "many" ] }""", "$.sponsorPrices[0]")]
    public void A_file_of_the_wrong_shape_stops_the_game_with_a_message_naming_the_file_and_the_place(string json, string named)
    {
        var problem = Assert.Throws<InvalidDataException>(() => ShopValues.Parse(json, File));

        Assert.StartsWith(File + ":", problem.Message, StringComparison.Ordinal);
        Assert.Contains(named, problem.Message, StringComparison.Ordinal);
    }
}
