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
    /// <summary>Rows a page of the shop shows: the boosts on one, the time-lapse items with the coin packs on the other.</summary>
    public const int MostRowsOnAPage = 5;

    /// <summary>The offers of one shop tab: three pages of four once they no longer fit on one.</summary>
    public const int MostOffersOnATab = 12;

    /// <summary>The inventory's one row under the pages, its slots smaller the more there are: past eight, too small to tap.</summary>
    public const int MostItems = 8;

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
            check.AtMost("items", Items.Count, MostItems);
            check.AtMost("items of type Buff", Items.Count(item => item?.Type == Frame.Enums.ShopItemType.Buff), MostOffersOnATab);
        }

        if (check.Present("coinPacks", CoinPacks))
        {
            var timeLapses = Items?.Count(item => item?.Type == Frame.Enums.ShopItemType.TimeBreak) ?? 0;
            check.AtMost("items of type TimeBreak and coinPacks", timeLapses + CoinPacks.Count, MostOffersOnATab);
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
