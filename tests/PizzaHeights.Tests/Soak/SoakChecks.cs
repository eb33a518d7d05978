/*
 * Compares the live tower, the wallet, the record in memory and the saved file with one another
 * after a soak step. After runs the checks in a fixed order, and the first broken rule throws and
 * ends the pass. Only the floors of the last pass and their world's generation are kept between
 * calls, to tell an added floor from a replaced or lost one. NewProcess has to be called after a
 * restart and before the next pass, as SoakAway does.
 */
using PizzaHeights.Headless;
using PizzaHeights.Production;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Soak;

/// <summary>
/// What must hold after every step of a soak: balances and stocks that are real amounts, a floor list
/// that keeps its shape and only grows while a world lives, and a saved file that reads back as the
/// record in memory. Each broken rule throws, saying what it saw.
/// </summary>
public sealed class SoakChecks
{
    private Kitchen[] floorsSeen = [];
    /// <summary>
    /// Starts at -1 with no floors seen, so the first pass has nothing to compare and only notes
    /// what it finds.
    /// </summary>
    private int generationSeen = -1;

    public void After(HeadlessHost host)
    {
        Balances();
        Floors(host);
        SavedFileMatches(host);
        SoakScreenChecks.After(host);
    }

    /// <summary>Forgets the floors seen, for a new process whose world counts its generations afresh.</summary>
    public void NewProcess()
    {
        // Without this, a new world that reaches the old generation number would have its floors
        // compared with those of the ended process.
        floorsSeen = [];
        generationSeen = -1;
    }

    private static void Balances()
    {
        var record = Game.Record;
        Amount("coins", record.Coin);
        Amount("gems", record.Gem);
        Amount("research points", record.ResearchPoint);
        Amount("sales department stock", record.SalesDepPizzaCount);
        Amount("elevator stock", record.ElevatorPizzaCount);
        for (var i = 0; i < record.InventoryItemPiece.Count; i++)
        {
            Amount($"inventory slot {i}", record.InventoryItemPiece[i]);
        }

        // The wallet and the record must agree exactly, with no tolerance: a coin added to one
        // alone is a fault.
        var wallet = Game.Wallet;
        Same("coins in the wallet and the record", wallet.GetCoin(), record.Coin);
        Same("gems in the wallet and the record", wallet.Gem(), record.Gem);
        Same("research points in the wallet and the record", wallet.ResearchPoint(), record.ResearchPoint);
    }

    private void Floors(HeadlessHost host)
    {
        var tower = TowerManager.Instiance ?? throw new InvalidOperationException("No tower is registered.");
        var floors = tower.kitchens;
        if (floors.Count < 2)
        {
            throw new InvalidOperationException($"The tower has {floors.Count} floors; it always has a bought one and the locked one on top.");
        }

        // Each floor is checked by itself before the list is compared with the record and with the
        // last pass.
        for (var i = 0; i < floors.Count; i++)
        {
            Floor(floors, i);
        }

        SameFloorsInRecord(floors);
        OnlyAppended(host, floors);
    }

    private static void Floor(List<Kitchen> floors, int index)
    {
        var floor = floors[index];
        if (floor.IsDestroyed || floor.floorNo != index)
        {
            throw new InvalidOperationException($"Floor {index} is destroyed or numbered {floor.floorNo}.");
        }

        // The top floor is the one still for sale: of four floors, 0 to 2 are bought and 3 is
        // locked.
        var bought = index < floors.Count - 1;
        // Exactly one of the two views may be active, the unlocked one on a bought floor and the
        // locked one on the top floor.
        if (floor.unlocked!.ActiveSelf != bought || floor.locked!.ActiveSelf == bought)
        {
            throw new InvalidOperationException($"Floor {index} of {floors.Count} shows as {(bought ? "locked" : "bought")}.");
        }

        Amount($"floor {index} stock", floor.totalPizzaAmount);
        // The lowest floor has none below it to measure from.
        if (index > 0)
        {
            var storey = floor.GameObject.LocalPosition.Y - floors[index - 1].GameObject.LocalPosition.Y;
            // Positions are floats, so a storey may be off by a thousandth through rounding.
            if (MathF.Abs(storey - Elevator.StoreyHeight) > 1e-3f)
            {
                throw new InvalidOperationException($"Floor {index} stands {storey} above floor {index - 1}.");
            }
        }
    }

    private static void SameFloorsInRecord(List<Kitchen> floors)
    {
        var record = Game.Record;
        // The record counts the locked floor but keeps no level for it: a tower of five floors
        // needs a count of 5 and four levels. Checking this first also keeps the loop below within
        // the list of levels.
        if (record.KitchenCount != floors.Count || record.KitchensLevels.Count != floors.Count - 1)
        {
            throw new InvalidOperationException(
                $"The record holds {record.KitchenCount} floors and {record.KitchensLevels.Count} levels for a tower of {floors.Count}.");
        }

        for (var i = 0; i < floors.Count - 1; i++)
        {
            Same($"floor {i}'s level in the tower and the record", floors[i].Level, record.KitchensLevels[i]);
        }
    }

    private void OnlyAppended(HeadlessHost host, List<Kitchen> floors)
    {
        // In another generation the world was rebuilt, so its floors are new objects and may be
        // fewer; they are noted without a comparison.
        if (host.World.Generation == generationSeen)
        {
            // The count is tested first, so the lookup by index cannot run past the end of a list
            // that shrank.
            if (floors.Count < floorsSeen.Length || floorsSeen.Where((floor, i) => floors[i] != floor).Any())
            {
                throw new InvalidOperationException($"The floor list of {floorsSeen.Length} floors changed other than by a floor added on top.");
            }
        }

        generationSeen = host.World.Generation;
        // A copy is kept because the tower's own list would show later changes and then be
        // compared with itself.
        floorsSeen = [.. floors];
    }

    private static void SavedFileMatches(HeadlessHost host)
    {
        // Both records pass through the same Comparable and the same JSON writer, so the texts
        // differ only where the compared contents do.
        var inMemory = Game.Json(SoakLedger.Comparable(Game.Record));
        var onDisk = Game.Json(SoakLedger.Comparable(host.Saved()));
        if (onDisk != inMemory)
        {
            throw new InvalidOperationException($"The saved file reads{Environment.NewLine}  {onDisk}{Environment.NewLine}but the record in memory is{Environment.NewLine}  {inMemory}");
        }
    }

    private static void Amount(string what, double value)
    {
        // NaN is not below zero, so the finite test is what catches it; zero is a valid amount.
        if (!double.IsFinite(value) || value < 0)
        {
            throw new InvalidOperationException($"The {what} came to {value}.");
        }
    }

    private static void Same(string what, double a, double b)
    {
        if (a != b)
        {
            throw new InvalidOperationException($"The {what} differ: {a} and {b}.");
        }
    }
}
