using System.Globalization;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Boosts;

/// <summary>One inventory slot: the item's icon and owned count, shown while the count is not 0; its button uses one.</summary>
public sealed class ItemTemplate : Behaviour
{
    public ShopItem Item = null!;
    public Image? itemIcon;
    public Button? BuyButton;
    public Label? itemCount;

    public ShopItem ShopItem => Item;

    public void ItemControl()
    {
        if (Item.piece != 0)
        {
            SetUI();
        }
        else
        {
            GameObject.SetActive(false);
        }
    }

    public void SetUI()
    {
        GameObject.SetActive(true);
        if (itemCount is not null)
        {
            itemCount.Text = Item.piece.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void UseItem()
    {
        Item.UseItem();
        SetUI();
        if (Item.piece <= 0)
        {
            GameObject.SetActive(false);
        }
    }

    public void Dele() => ShopItem.OnBought.Add(ItemControl);

    /// <summary>A hidden slot is first created when a bought item shows it, and wires itself then.</summary>
    protected override void OnCreate()
    {
        BuyButton?.OnClick.Add(UseItem);
        if (itemIcon is not null)
        {
            itemIcon.Sprite = Item.itemIcon;
        }
    }
}
