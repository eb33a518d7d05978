/*
 * Follows the play statistics through selling, buying, a prestige, restarts and damaged saves.
 * Statistics reads through Game.Record at each use, so after a restart it shows the loaded figures
 * and not those of the earlier run. The tests compare them with the wallet, the statistics panel
 * and the saved file. Earlier saves without statistics and impossible figures are written by hand
 * into a temporary folder before the host starts.
 */
using PizzaHeights.Persistence;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Tower;

public class StatisticsTests
{
    private const string Panel = "Canvas/Panels/Statistics";

    private static PlayStatistics Statistics => Game.Record.Statistics;

    [Fact]
    public void Three_minutes_of_play_count_the_pizzas_sold_and_every_coin_earned_and_the_panel_shows_them()
    {
        using var host = Game.Running();

        // 185 s are three minutes and a rest that the panel drops.
        host.RunFor(185);

        Assert.True(Statistics.PizzasSold > 0);
        // Holds because the game began with no coins and nothing was spent. After a purchase the
        // wallet would fall and the earnings would not.
        Assert.Equal(Game.Wallet.GetCoin(), Statistics.CoinsEarned, 6);
        host.Click("Canvas/HUD/Settings");
        host.Click("Canvas/Panels/Settings/OpenStatistics");
        Assert.Equal("0h 03m", host.Text(Panel + "/TimePlayed"));
        Assert.Equal(UiAmount(Statistics.CoinsEarned), host.Text(Panel + "/CoinsEarned"));
        Assert.Equal(UiAmount(Statistics.PizzasSold), host.Text(Panel + "/PizzasSold"));
        Assert.Equal("1", host.Text(Panel + "/BestTower"));
    }

    [Fact]
    public void A_floor_bought_and_a_prestige_taken_are_counted_and_the_tower_reset_keeps_every_figure()
    {
        using var host = Game.Running();
        Game.Wallet.AddCoin(TowerManager.FirstFloorPrice);
        host.Click("Tower/Floor1/Locked/UnlockButton");
        // The best tower counts bought floors: floor 0 and the new one. The floor now on sale is
        // left out.
        Assert.Equal((1, 2), (Statistics.FloorsBought, Statistics.BestTower));
        host.RunFor(12);
        // Five floors come from the save and not from purchases, so BestTower rises to 5 while
        // FloorsBought stays at 1, as checked after the prestige.
        host.RestartWithFloors(5, 5, 5, 5, 5);
        Assert.Equal(5, Statistics.BestTower);
        var earned = Statistics.CoinsEarned;
        Assert.True(earned >= TowerManager.FirstFloorPrice);

        host.Click("Canvas/BottomBar/Prestige");
        host.Click("Canvas/Panels/Prestige/Take");
        host.Click("Canvas/Panels/Prestige/Confirm/Yes");
        host.Step();
        host.Step();

        Assert.Equal(0, Game.Wallet.GetCoin());
        Assert.Equal((1, 1, 5), (Statistics.Prestiges, Statistics.FloorsBought, Statistics.BestTower));
        // The wallet is emptied by the prestige, but that is no negative earning.
        Assert.Equal(earned, Statistics.CoinsEarned);
        Assert.True(Statistics.SecondsPlayed >= 12);
    }

    [Fact]
    public void The_time_played_is_kept_by_a_quit_and_a_pause_and_goes_on_after_the_restart()
    {
        using var host = Game.Quiet();
        host.RunFor(25.5);
        host.Quit();
        host.Restart();
        host.Step();
        // The half second of 25.5 does not show after the restart, and four more seconds give 29
        // below. That second figure is written by a pause, without a quit.
        Assert.Equal(25, Statistics.SecondsPlayed);

        host.RunFor(4);
        host.Pause(true);

        Assert.Equal(29, host.Saved().Statistics.SecondsPlayed);
    }

    [Fact]
    public void A_saved_game_from_before_the_statistics_loads_unmended_and_learns_its_best_tower()
    {
        using var folder = new TempFolder();
        // No Statistics entry at all. That must pass as an older save and not as damage, so no
        // repair line and no further file beside the save and its backup may appear. Three levels
        // mean three bought floors, and so a best tower of 3.
        folder.Write(Game.SaveFile, "{\"Coin\":5,\"KitchenCount\":4,\"KitchensLevels\":[3,2,1],\"KitchensPizzaCount\":[0,0,0]}");

        using var host = Game.Running(folder.Path);

        Assert.Equal(0, host.Lines("Repaired the saved game"));
        Assert.Equal([Game.SaveFile, Game.SaveFile + ".bak"], folder.Names().Where(name => name.StartsWith(Game.SaveFile, StringComparison.Ordinal)));
        Assert.Equal((0, 0, 3), (Statistics.FloorsBought, Statistics.Prestiges, Statistics.BestTower));
        host.Quit();
        Assert.Equal(3, host.Saved().Statistics.BestTower);
    }

    /// <summary>
    /// The rows cover a missing object, negative counts and numbers that are not finite. The damage
    /// must stay within the statistics: the 5 coins survive, and the best tower is learned again
    /// from the two floor levels.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("{\"PizzasSold\":-4,\"CoinsEarned\":\"NaN\"}")]
    [InlineData("{\"SecondsPlayed\":\"-Infinity\",\"FloorsBought\":-1,\"Prestiges\":-2,\"BestTower\":-3}")]
    public void Impossible_counts_are_mended_to_zero_without_losing_the_game(string statistics)
    {
        using var folder = new TempFolder();
        folder.Write(Game.SaveFile, "{\"Coin\":5,\"KitchenCount\":3,\"KitchensLevels\":[3,2],\"Statistics\":" + statistics + "}");

        using var host = Game.Running(folder.Path);

        Assert.Equal(5, Game.Wallet.GetCoin());
        Assert.True(host.Lines("Repaired the saved game") > 0);
        Assert.Equal((0d, 0d, 0, 0), (Statistics.PizzasSold, Statistics.CoinsEarned, Statistics.FloorsBought, Statistics.Prestiges));
        // A range, because the first frame may already have added its own time to the mended zero.
        Assert.True(Statistics.SecondsPlayed is >= 0 and < 1);
        host.Quit();
        Assert.Equal(2, host.Saved().Statistics.BestTower);
    }

    /// <summary>
    /// Uses the formatter of the running UI, so the panel tests do not fix its notation themselves.
    /// </summary>
    private static string UiAmount(double amount) => PizzaHeights.Presentation.UIManager.Instiance!.NumberFormatter(amount);
}
