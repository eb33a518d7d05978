namespace PizzaHeights.Content;

/// <summary>
/// The authored goods of the shop, from "shop.json": the items, whose order is the order of the
/// inventory's slots and of the counts in the saved game, the coin packs and the sponsor deals' prices.
/// </summary>
public sealed record ShopValues(IReadOnlyList<ShopItemValues> Items, IReadOnlyList<CoinPackValues> CoinPacks, IReadOnlyList<int> SponsorPrices)
    : ICheckedContent
{
    public const string FileName = "shop.json";

    private static readonly AuthoredContent<ShopValues> Authored = new(text => Parse(text(FileName), FileName));

    public static ShopValues Current => Authored.Value;

    /// <summary>The inventory has one slot per item; a saved game holds one count per slot.</summary>
    public int SlotCount => Items.Count;

    public static ShopValues Parse(string json, string fileName) => ContentFile.Parse(json, fileName, ContentJson.Default.ShopValues);

    void ICheckedContent.Check(ContentCheck check)
    {
        if (check.Present("items", Items) && check.NotEmpty("items", Items.Count))
        {
            for (var i = 0; i < Items.Count; i++)
            {
                if (check.Present($"items[{i}]", Items[i]))
                {
                    Items[i].Check(check, $"items[{i}]");
                }
            }

            check.Unique("items.itemName", Items.Where(item => item is not null).Select(item => item.ItemName));
        }

        if (check.Present("coinPacks", CoinPacks))
        {
            for (var i = 0; i < CoinPacks.Count; i++)
            {
                if (check.Present($"coinPacks[{i}]", CoinPacks[i]))
                {
                    CoinPacks[i].Check(check, $"coinPacks[{i}]");
                }
            }
        }

        if (check.Present("sponsorPrices", SponsorPrices))
        {
            for (var i = 0; i < SponsorPrices.Count; i++)
            {
                check.Positive($"sponsorPrices[{i}]", SponsorPrices[i]);
            }
        }
    }
}
