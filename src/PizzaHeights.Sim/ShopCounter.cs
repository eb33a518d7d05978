using PizzaHeights.Boosts;
using PizzaHeights.Frame;
using PizzaHeights.Tower;

namespace PizzaHeights.Sim;

/// <summary>
/// The whole-loop player's gems. The shop's best value for a player who watches is the boost that adds
/// the most cooking a gem: (multiplier − 1) × its minutes, over its price. While no boost runs, the player
/// buys the best one its gems pay for and uses it at once, from the inventory, as a player taps it;
/// time-lapse items and coin packs pay a small share of that (see the shop's notes) and are left.
/// </summary>
public sealed class ShopCounter(IPlayerHands hands, ScreenChores chores)
{
    public const string Entry = "Canvas/BottomBar/Shop";
    public const string Panel = "Canvas/Panels/Shop";
    public const string BuffPage = "Canvas/Panels/Shop/BuffButton";

    public int BoostsUsed { get; private set; }

    public static double CookingMinutesPerGem(ShopItem item) => (item.multiply - 1) * item.time / 60.0 / item.price;

    public void Work()
    {
        if (BuffManager.Instiance is not { isBuffActive: false } || ShopManager.Instiance is not { } shop)
        {
            return;
        }

        var gems = Storefront.Wallet.Gem();
        var slot = shop.itemTemplates
            .Where(template => template.Item.type == Enums.ShopItemType.Buff && (template.Item.piece > 0 || template.Item.price <= gems))
            .OrderByDescending(template => template.Item.piece > 0)
            .ThenByDescending(template => CookingMinutesPerGem(template.Item))
            .FirstOrDefault();
        if (slot is null || !chores.Open(Entry, Panel))
        {
            return;
        }

        hands.Tap(BuffPage);
        if (slot.Item.piece == 0)
        {
            var offer = slot.World.FindAll<ShopTemplate>().FirstOrDefault(template => template.Item == slot.Item && !template.coin);
            if (offer?.buyButton is { } buy)
            {
                hands.Tap(buy.GameObject.Path);
            }
        }

        if (hands.Tap(slot.GameObject.Path) && BuffManager.Instiance.isBuffActive)
        {
            BoostsUsed++;
        }

        chores.ClosePanel();
    }
}
