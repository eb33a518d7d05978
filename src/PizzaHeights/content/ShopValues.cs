using System.Reflection;
using System.Text.Json;

namespace PizzaHeights.Content;

/// <summary>
/// The authored goods of the shop, from "shop.json": the items, whose order is the order of the
/// inventory's slots and of the counts in the saved game, the coin packs and the sponsor deals' prices.
/// </summary>
public sealed record ShopValues(IReadOnlyList<ShopItemValues> Items, IReadOnlyList<CoinPackValues> CoinPacks, IReadOnlyList<int> SponsorPrices)
{
    public const string FileName = "shop.json";

    private static readonly Lazy<ShopValues> Authored = new(() => Parse(ReadAuthored(), FileName));

    public static ShopValues Current => Authored.Value;

    /// <summary>The inventory has one slot per item; a saved game holds one count per slot.</summary>
    public int SlotCount => Items.Count;

    internal void Check(ContentCheck check)
    {
        check.InRange("items.length", Items.Count, 1, 12);
        for (var i = 0; i < Items.Count; i++)
        {
            Items[i].Check(check, $"items[{i}]");
        }

        check.Unique("items.itemName", Items.Select(item => item.ItemName));
        for (var i = 0; i < CoinPacks.Count; i++)
        {
            CoinPacks[i].Check(check, $"coinPacks[{i}]");
        }

        for (var i = 0; i < SponsorPrices.Count; i++)
        {
            check.Positive($"sponsorPrices[{i}]", SponsorPrices[i]);
        }
    }

    public static ShopValues Parse(string json, string fileName)
    {
        ShopValues? values;
        try
        {
            values = JsonSerializer.Deserialize(json, ContentJson.Default.ShopValues);
        }
        catch (JsonException problem)
        {
            throw new InvalidDataException($"{fileName}: {problem.Path ?? "$"} cannot be read ({problem.Message})", problem);
        }

        if (values?.Items is null || values.CoinPacks is null || values.SponsorPrices is null
            || values.Items.Contains(null) || values.CoinPacks.Contains(null))
        {
            throw new InvalidDataException($"{fileName}: items, coinPacks and sponsorPrices are all required, and none of their entries may be null");
        }

        var check = new ContentCheck(fileName);
        values.Check(check);
        check.ThrowIfBroken();
        return values;
    }

    private static string ReadAuthored()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("content/" + FileName)
            ?? throw new InvalidDataException($"{FileName} is missing from the game's content");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
