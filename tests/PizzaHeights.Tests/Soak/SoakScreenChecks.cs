using PizzaHeights.Boosts;
using PizzaHeights.Content;
using PizzaHeights.Headless;
using PizzaHeights.Presentation;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Soak;

/// <summary>
/// What the player is shown must agree with what the game holds: the HUD's balances, the inventory's
/// counts, and countdowns that never run past their own length (a clock moved back must add no time).
/// </summary>
public static class SoakScreenChecks
{
    public static void After(HeadlessHost host)
    {
        Hud(host);
        Inventory();
        Countdowns();
    }

    private static void Hud(HeadlessHost host)
    {
        var ui = UIManager.Instiance ?? throw new InvalidOperationException("No UI manager is registered.");
        var record = Game.Record;
        Shows(host, "Canvas/HUD/Coins", ui.NumberFormatter(record.Coin));
        Shows(host, "Canvas/HUD/Gems", ui.NumberFormatter(record.Gem));
        Shows(host, "Canvas/HUD/Research", ui.NumberFormatter(record.ResearchPoint));
    }

    private static void Shows(HeadlessHost host, string path, string expected)
    {
        var shown = host.Text(path);
        if (shown != expected)
        {
            throw new InvalidOperationException($"{path} shows \"{shown}\" where the record holds {expected}.");
        }
    }

    private static void Inventory()
    {
        var slots = ShopManager.Instiance?.itemTemplates ?? throw new InvalidOperationException("No shop manager is registered.");
        var counts = Game.Record.InventoryItemPiece;
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i].ShopItem.piece != counts[i])
            {
                throw new InvalidOperationException($"Inventory slot {i} holds {slots[i].ShopItem.piece} but the record {counts[i]}.");
            }
        }
    }

    private static void Countdowns()
    {
        // A buff that ran out while the game was closed may be below zero until its first tick ends it.
        var buff = BuffManager.Instiance!;
        if (buff.isBuffActive && buff.CountdownTime > ShopValues.Current.Items.Max(item => item.Time))
        {
            throw new InvalidOperationException($"The buff has {buff.CountdownTime} s left.");
        }

        var research = ResearchContoller.Instiance!;
        var longest = ResearchLines.Current.Lines.SelectMany(line => line.ResearchTime).Max() * 60;
        if (research.isResearching && research.countdownTime > longest)
        {
            throw new InvalidOperationException($"The research has {research.countdownTime} s left; no level takes more than {longest} s.");
        }
    }
}
