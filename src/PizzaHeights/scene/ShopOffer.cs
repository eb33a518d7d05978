/*
 * Builds the rows of the shop's pages, one for an item or a coin pack, on a common frame with a
 * title, a gem price and a buy button. Both entry points take that frame from Row, then hang their
 * own icon and description on it and fill the ShopTemplate it carries. The caller picks the page
 * and counts rows from 0 on each page, since a row's place follows from its index alone.
 */
using System.Numerics;
using PizzaHeights.Boosts;
using PizzaHeights.Content;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform.Localization;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>
/// One row of a shop page: icon, title and description, the coins a time-based offer pays now, and the
/// buy button with the gem price.
/// </summary>
public static class ShopOffer
{
    /// <summary>
    /// ShopPanel also places its page-turning row by this step and FirstRowY, so changing either
    /// moves both.
    /// </summary>
    public const float RowHeight = 120f;
    public const float FirstRowY = -240f;

    /// <summary>
    /// The item and values must describe the same ware: price, icon and time come from the item,
    /// title and description keys from the values. ShopPanel pairs them by index.
    /// </summary>
    public static ShopTemplate ForItem(GameObject page, int row, ShopItem item, ShopItemValues values)
    {
        var offer = Row(page, item.itemName, row, () => item.price);
        var line = offer.GameObject;
        offer.Item = item;
        offer.itemIcon = line.Child("Icon", new Vector2(-440f, 0f), new Vector2(90f, 90f)).WithImage(item.itemIcon).GetComponent<Image>();
        offer.descText = Description(line);
        offer.title = line.World.Localized(values.TitleKey);
        offer.descString = line.World.Localized(values.DescriptionKey);
        // A time-based item gets a label for its payout, kept on the template; any other type gets
        // its running time, written once here.
        if (item.type == Frame.Enums.ShopItemType.TimeBreak)
        {
            offer.paysText = Pays(line);
        }
        else
        {
            Duration(line, item.time);
        }

        return offer;
    }

    public static ShopTemplate ForCoinPack(GameObject page, int row, CoinPackValues pack)
    {
        var offer = Row(page, "CoinPack" + pack.Hour, row, () => pack.Price);
        offer.coin = true;
        offer.hour = pack.Hour;
        offer.price = pack.Price;
        offer.GameObject.Child("Icon", new Vector2(-440f, 0f), new Vector2(90f, 90f)).WithImage("coin-pack");
        offer.GameObject.Child("CoinIcon", new Vector2(-370f, -22f), new Vector2(50f, 50f)).WithImage("pizza-coin");
        // The coin icon reaches x = -345, over the title's usual left edge at -390. Moved and
        // narrowed, the title starts at -130 - 200 = -330.
        offer.itemName!.GameObject.LocalPosition = new Vector2(-130f, -22f);
        offer.itemName.GameObject.Size = new Vector2(400f, 56f);
        offer.descText = Description(offer.GameObject);
        offer.descString = offer.GameObject.World.Localized("shop.pack.desc");
        return offer;
    }

    /// <summary>The buy button is priced in gems; a press the gems cannot pay says so before the offer's own purchase hears it.</summary>
    private static ShopTemplate Row(GameObject page, string name, int row, Func<double> gems)
    {
        // Row 2 stands at -240 + 2 × 120 = 0; the card is 110 high, leaving a gap of 10 to the
        // next.
        var line = page.Child(name, new Vector2(0f, FirstRowY + (row * RowHeight)), new Vector2(1000f, RowHeight - 10f));
        line.AddComponent<Panel>().Fill = Colour.White;
        var offer = line.AddComponent<ShopTemplate>();
        offer.itemName = line.Child("Title", new Vector2(-170f, -22f), new Vector2(440f, 56f)).WithLabel("", 44f, Palette.Crust, TextAlign.Left);
        var buy = line.Child("Buy", new Vector2(385f, 0f), new Vector2(200f, 86f)).WithImage("button", Palette.Gain);
        var gem = buy.Child("GemIcon", new Vector2(-55f, 0f), new Vector2(56f, 56f)).WithImage("gem");
        offer.priceText = buy.Child("Price", new Vector2(25f, 0f), new Vector2(110f, 70f)).WithLabel("0", 48f, Colour.White);
        buy.AddComponent<Button>();
        var priced = PricedButtons.Priced(buy, Currency.Gems, gems);
        PricedButtons.AnswerUnpaidClicks(priced, [gem, offer.priceText.GameObject], 34f, Colour.White, PricedButtons.PanelShake, twoLines: true);
        return offer;
    }

    private static Label Description(GameObject line) =>
        line.Child("Description", new Vector2(-60f, 28f), new Vector2(660f, 44f)).WithLabel("", 34f, Palette.Slate, TextAlign.Left);

    /// <summary>How long a buff runs, in whole minutes.</summary>
    private static void Duration(GameObject line, float seconds)
    {
        line.Child("Clock", new Vector2(95f, -24f), new Vector2(50f, 50f)).WithImage("hourglass");
        var label = line.Child("Duration", new Vector2(195f, -24f), new Vector2(140f, 56f));
        label.WithLabel("", 40f, Palette.Slate, TextAlign.Left);
        var text = line.World.Localized("shop.buff.duration");
        // Part minutes round up: 90 seconds gives 1.5 and shows 2, while 60 shows 1.
        text.Arguments = [(int)MathF.Ceiling(seconds / 60f)];
        label.AddComponent<LocalizedLabel>().Show(text);
    }

    private static Label Pays(GameObject line)
    {
        line.Child("CoinIcon", new Vector2(95f, -24f), new Vector2(50f, 50f)).WithImage("pizza-coin");
        return line.Child("Pays", new Vector2(205f, -24f), new Vector2(160f, 56f)).WithLabel("0", 44f, Palette.Gain, TextAlign.Left);
    }
}
