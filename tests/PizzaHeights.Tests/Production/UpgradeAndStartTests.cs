/*
 * Reaches the same level in two ways, by paid upgrades and by a start from a saved record, and
 * compares the figures of the station. UpgradedTo and FiguresAt each run a game of their own, read
 * the figures while it runs and close it before they return, so only one game is up at a time.
 * Further tests hold level 30 against the growth formula and check that an upgrade survives a
 * restart.
 */
using PizzaHeights.Production;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Production;

/// <summary>A level bought and a level loaded from the saved game must be the same level.</summary>
public class UpgradeAndStartTests
{
    /// <summary>
    /// Gives 3 x 8 = 24 cases, among them 10 and 25, where a milestone bonus comes in, and 11 and
    /// 26, the levels right after.
    /// </summary>
    public static TheoryData<string, int> Levels()
    {
        var levels = new TheoryData<string, int>();
        foreach (var station in new[] { "kitchen", "elevator", "sales" })
        {
            foreach (var level in new[] { 2, 10, 11, 25, 26, 30, 51, 101 })
            {
                levels.Add(station, level);
            }
        }

        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Upgrading_to_a_level_gives_the_figures_of_a_start_at_that_level(string station, int level)
    {
        var upgraded = UpgradedTo(station, level);

        using var started = Chain.StartFrom(record => StationFigures.SaveLevel(record, station, level));

        upgraded.AssertClose(StationFigures.Of(station));
    }

    [Theory]
    [InlineData("kitchen", 1.1f, 1f)]
    [InlineData("elevator", 1.15f, 1.2f)]
    [InlineData("sales", 1.15f, 1f)]
    public void A_start_at_level_30_carries_the_bonus_of_milestones_10_and_25_on_top_of_29_levels(string station, float yieldBonus, float speedBonus)
    {
        var (first, growth) = FiguresAt(station, 1);
        var speedGrowth = station switch { "kitchen" => 1.005f, "elevator" => 1.006f, _ => 1.005f };

        var (at30, _) = FiguresAt(station, 30);

        // Level 30 lies 29 growth steps above level 1, and the bonus enters once at 10 and once at
        // 25, hence its square: 1.1 x 1.1 = 1.21 for the kitchen's yield. The tolerances are
        // relative to the value.
        Assert.Equal(first.Yield * MathF.Pow(growth, 29) * yieldBonus * yieldBonus, at30.Yield, 1e-9 * at30.Yield);
        Assert.Equal(first.Speed * MathF.Pow(speedGrowth, 29) * speedBonus * speedBonus, at30.Speed, 1e-5f * at30.Speed);
    }

    [Theory]
    [InlineData("kitchen")]
    [InlineData("elevator")]
    [InlineData("sales")]
    public void A_crash_right_after_an_upgrade_keeps_both_the_payment_and_the_level(string station)
    {
        using var host = Game.Running();
        // With the elevator off no sale adds coins, so the wallet can be expected to be exactly 0
        // after the payment.
        host.World.Find("TowerFront/Elevator")!.SetActive(false);
        Game.Wallet.AddCoin(StationFigures.Of(station).Price);

        StationFigures.Upgrade(station);
        // There is no Quit before the restart, so payment and level must already have been stored
        // by the upgrade.
        host.Restart();
        host.Step();

        Assert.Equal(0, Game.Wallet.GetCoin());
        Assert.Equal(2, StationFigures.LevelOf(station));
    }

    /// <summary>The station's figures in a game started at the level, and the growth of its yield per level, read while that game runs.</summary>
    private static (StationFigures Figures, float Growth) FiguresAt(string station, int level)
    {
        using var host = Chain.StartFrom(record => StationFigures.SaveLevel(record, station, level));
        Department department = station switch { "sales" => Chain.Sales, "kitchen" => Chain.Floor(0), _ => Chain.Cabin };
        return (StationFigures.Of(station), department.multiply);
    }

    private static StationFigures UpgradedTo(string station, int level)
    {
        using var host = Game.Running();
        // A new game stands at level 1, so level 10 takes nine purchases. The price is read afresh
        // each round because it belongs to the level just reached.
        for (var reached = 1; reached < level; reached++)
        {
            Game.Wallet.AddCoin(StationFigures.Of(station).Price);
            StationFigures.Upgrade(station);
        }

        return StationFigures.Of(station);
    }
}
