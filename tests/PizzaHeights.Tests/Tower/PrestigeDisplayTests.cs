/*
 * Checks how the tower shows prestige at a start and when the way into the prestige panel appears.
 * Each test runs its own headless game, writes a record or buys floors, and reads the widgets that
 * the tower holds. A stored record is seen only after a restart followed by a step.
 */
using PizzaHeights.Persistence;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Tower;

public class PrestigeDisplayTests
{
    private static TowerManager Tower => TowerManager.Instiance!;

    /// <summary>
    /// The need is 1500 doubled for each level above the first, so level 3 gives 1500 x 2 x 2 =
    /// 6000. A stored level 0 is shown and priced as level 1.
    /// </summary>
    [Theory]
    [InlineData(3, 900f, "3", 6000.0, "900/6K")]
    [InlineData(0, 0f, "1", 1500.0, "0/1.5K")]
    [InlineData(1, 1499.5f, "1", 1500.0, "1.5K/1.5K")]
    public void A_start_shows_the_stored_level_and_the_experience_towards_a_need_that_doubles_per_level(
        int storedLevel, float experience, string shownLevel, double need, string shownExperience)
    {
        using var host = Game.Running();
        Game.Record.prestigeLevel = storedLevel;
        Game.Record.prestigeEXP = experience;
        DataManagerJson.PlayerDataSet.Save();

        host.Restart();
        host.Step();

        Assert.Equal(need, Tower.reqExp);
        Assert.Equal(shownLevel, Tower.prestigeLevel!.Text);
        Assert.Equal((float)need, Tower.prestigeSlider!.MaxValue);
        Assert.Equal(experience, Tower.prestigeSlider.Value);
        Assert.Equal(shownExperience, Tower.expText!.Text);
    }

    [Fact]
    public void The_entry_stays_hidden_with_three_bought_floors_and_shows_when_the_fourth_is_bought()
    {
        using var host = Game.Running();
        // Only the first three prices are spent below; the game starts with one floor already
        // bought, so the third purchase makes four.
        Game.Wallet.AddCoin(25000 + 750000 + 22500000 + 675000000);
        Tower.BuyKitchen();
        Tower.BuyKitchen();
        Assert.False(Tower.prestigePanel!.ActiveSelf);

        Tower.BuyKitchen();

        Assert.True(Tower.prestigePanel.ActiveSelf);
        host.Click("Canvas/BottomBar/Prestige");
        Assert.True(host.World.Find("Canvas/Panels/Prestige")!.ActiveSelf);
    }

    [Fact]
    public void A_saved_tower_of_four_bought_floors_shows_the_entry_at_start()
    {
        using var host = Game.Running();

        host.RestartWithFloors(1, 1, 1, 1);

        Assert.True(Tower.prestigePanel!.ActiveSelf);
    }
}
