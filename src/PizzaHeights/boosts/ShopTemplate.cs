/*
 * Sells one shop offer for gems, with `coin` choosing between two paths. For a coin pack, the
 * creation call binds the button to `BuyCoin`, which checks the wallet itself and pays from `hour`
 * and `price`. For an inventory item, the button goes to `ShopItem.BuyItem`, which makes its own
 * gem check. Fixed prices are written at the start, and amounts that depend on the tower at each
 * showing.
 */
using System.Globalization;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform.Localization;
using PizzaHeights.Presentation;
using PizzaHeights.Production;
using PizzaHeights.Tower;

namespace PizzaHeights.Boosts;

/// <summary>
/// One offer of the shop: an item for the inventory, or a coin pack. Whatever pays coins for time shows
/// the coins it pays at this moment, written each time the offer is shown.
/// </summary>
public sealed class ShopTemplate : Behaviour
{
    public bool coin;
    /// <summary>
    /// Must be set when `coin` is false: the start and each showing read it without a null check,
    /// and only `BuyItem` tolerates null.
    /// </summary>
    public ShopItem? Item;
    public int hour;
    public int price;
    public Label? itemName;
    public Label? priceText;
    public Label? descText;
    public Label? paysText;
    public Image? itemIcon;
    public Button? buyButton;
    public LocalizedString? descString;
    public LocalizedString? title;

    public void BuyItem() => Item?.BuyItem();

    public void BuyCoin()
    {
        var wallet = CoinManager.Instiance!;
        if (wallet.Gem() < price)
        {
            return;
        }

        // The payout is worked out again at the purchase, so it can differ from the amount written
        // when the offer was last shown.
        wallet.AddCoinAndGem(PackCoins(), -price);
        AudioManager.Instiance?.BuySFX();
    }

    public void GetItemData()
    {
        SetText(priceText, Item!.price.ToString(CultureInfo.InvariantCulture));
        if (itemIcon is not null)
        {
            itemIcon.Sprite = Item.itemIcon;
            itemIcon.SetNativeSize();
        }
    }

    public void UpdateText(string value) => SetText(descText, value);

    public void TitleText(string value) => SetText(itemName, value);

    /// <summary>The texts are heard from the first showing on; each later showing only hands them the argument again.</summary>
    protected override void OnCreate()
    {
        buyButton = GameObject.GetComponentInChildren<Button>();
        // The handler is picked once, so `coin` has to be set before creation; changing it later
        // leaves the old handler bound.
        buyButton?.OnClick.Add(coin ? BuyCoin : BuyItem);
        descString?.Subscribe(UpdateText);
        if (!coin)
        {
            // A coin pack writes its coins into `itemName`, the same label `TitleText` fills, so
            // its title is not heard.
            title?.Subscribe(TitleText);
        }
    }

    protected override void OnStart()
    {
        if (coin)
        {
            SetText(priceText, price.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            GetItemData();
        }
    }

    protected override void OnShown()
    {
        if (coin)
        {
            Write(itemName, PackCoins());
        }
        else
        {
            SetArgument(descString, Item!.multiply);
            SetArgument(title, Item.multiply);
            if (Item.type == Frame.Enums.ShopItemType.TimeBreak)
            {
                Write(paysText, BuffManager.TimelapseCoins(Item.multiply));
            }
        }
    }

    /// <summary>
    /// An `hour` of 2 passes 120 to `Calculate`, and the result is multiplied by the current pizza
    /// price, so completed research raises the payout.
    /// </summary>
    private double PackCoins() => TowerManager.Instiance!.Calculate(hour * 60) * SalesDepartment.Instiance!.Price();

    private static void SetArgument(LocalizedString? text, int argument)
    {
        if (text is not null)
        {
            text.Arguments = [argument];
        }
    }

    private static void Write(Label? label, double amount)
    {
        if (label is not null)
        {
            UIManager.Instiance?.WriteText(label, amount);
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
