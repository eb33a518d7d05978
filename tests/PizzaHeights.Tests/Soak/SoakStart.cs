using PizzaHeights.Persistence;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Soak;

/// <summary>
/// The saved game a soak starts from, chosen by its seed: a new game, a tower that can take its first
/// prestige, or a late game with research open. Random presses alone seldom get far, and the later
/// parts of the game must be played hard too.
/// </summary>
public static class SoakStart
{
    public static string Describe(int seed) => (seed % 3) switch
    {
        0 => "a new game",
        1 => "a tower ready for a prestige",
        _ => "a late game",
    };

    /// <summary>Writes the start's saved game into <paramref name="folder"/>; a new game writes nothing.</summary>
    public static void Prepare(int seed, string folder)
    {
        var random = new Random(seed);
        var record = (seed % 3) switch
        {
            0 => null,
            1 => Tower(random, floors: random.Next(4, 7), topLevel: 60, coins: 1e6, prestigeLevel: random.Next(1, 3)),
            _ => Tower(random, floors: random.Next(7, 12), topLevel: 300, coins: 1e13, prestigeLevel: random.Next(3, 6)),
        };
        if (record is not null)
        {
            File.WriteAllText(Path.Combine(folder, Game.SaveFile), Game.Json(record));
        }
    }

    private static PlayerData Tower(Random random, int floors, int topLevel, double coins, int prestigeLevel)
    {
        var levels = Enumerable.Range(0, floors).Select(_ => random.Next(1, topLevel)).ToList();
        var record = new PlayerData(
            coins * (1 + random.NextDouble()),
            random.Next(20, 400),
            random.Next(0, 60),
            floors + 1,
            random.Next(0, 500),
            random.Next(1, topLevel),
            levels,
            [.. levels.Select(_ => (double)random.Next(0, 200))],
            random.Next(1, topLevel),
            random.Next(0, 100))
        {
            prestigeLevel = prestigeLevel,
            prestigeEXP = random.Next(0, 1000),
        };
        for (var i = 0; i < record.InventoryItemPiece.Count; i++)
        {
            record.InventoryItemPiece[i] = random.Next(0, 4);
        }

        return record;
    }
}
