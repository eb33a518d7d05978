using PizzaHeights.Engine;
using PizzaHeights.Engine.Notifications;
using PizzaHeights.Frame;
using PizzaHeights.Persistence;
using PizzaHeights.Presentation;
using PizzaHeights.Tower;

namespace PizzaHeights.Boosts;

/// <summary>
/// One good of the shop, a buff or a time-lapse item, and the pieces of it the player owns. The
/// authored values come from the shop's content; <see cref="piece"/> is loaded from the saved game.
/// </summary>
public sealed class ShopItem
{
    private static readonly ProcessLocal<Notification> Bought = new(() => new Notification());

    public string itemName = "";
    public int price;
    public float time;
    public int multiply;
    public string itemIcon = "";
    public Enums.ShopItemType type;
    public int piece;

    /// <summary>Raised after any item is bought; it outlives the game world.</summary>
    public static Notification OnBought => Bought.Value;

    public void Piece(int amount) => piece = PlayBounds.Add(piece, amount);

    /// <summary>
    /// The piece reaches the saved game before the gems are taken, since taking them writes the file:
    /// a crash at any point keeps the gems and the item together or neither.
    /// </summary>
    public void BuyItem()
    {
        var wallet = CoinManager.Instiance!;
        if (wallet.Gem() < price)
        {
            return;
        }

        Piece(1);
        ShopManager.Instiance?.SaveData();
        wallet.AddGem(-price);
        AudioManager.Instiance?.BuySFX();
        OnBought.Raise();
    }

    /// <summary>
    /// The piece leaves the saved game before what it grants is written there, so a crash never gives the
    /// coins of a time-lapse and hands the item back too.
    /// </summary>
    public void UseItem()
    {
        var buffs = BuffManager.Instiance!;
        if (type == Enums.ShopItemType.Buff && buffs.isBuffActive)
        {
            return;
        }

        Piece(-1);
        ShopManager.Instiance?.KeepCounts();
        if (type == Enums.ShopItemType.Buff)
        {
            buffs.UseBuff(this);
        }
        else
        {
            buffs.UseTimelapse(multiply);
        }
    }
}
