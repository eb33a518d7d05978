/*
 * Takes the tower through a prestige by its buttons and checks what the rebuilt world and the
 * saved record hold afterwards. SavedTower prepares a game with chosen floor levels and prestige
 * progress, the test opens the panel, and TakePrestige confirms and runs the two frames of the
 * rebuild. Tower must be read afresh after that, which is why it is a property and not a kept
 * reference. World.Generation tells whether, and how often, the world was built again.
 */
using PizzaHeights.Frame;
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Timing;
using PizzaHeights.Services;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Tower;

public class PrestigeTests
{
    private const string Panel = "Canvas/Panels/Prestige";
    private const string NewAdventures = "pizzaheights.achievement.new_adventures";

    private static TowerManager Tower => TowerManager.Instiance!;

    /// <summary>
    /// The points fit 2, 4, 6 and 8 per level on floors 0 to 3: 100 * 2 + 50 * 4 + 20 * 6 + 10 * 8
    /// = 600. A level costs 1500 and doubles from there. In the third row 1400 + 4000 = 5400 pays
    /// 1500 and 3000, which leaves level 3 with 900 of 6000. Exactly 1500 gains the level and
    /// carries nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1, 1 }, 1, 0f, "20", 1, 20f, "20/1.5K")]
    [InlineData(new[] { 100, 50, 20, 10 }, 1, 0f, "600", 1, 600f, "600/1.5K")]
    [InlineData(new[] { 1000, 250, 100, 50 }, 1, 1400f, "4000", 3, 900f, "900/6K")]
    [InlineData(new[] { 200, 100, 50, 50 }, 1, 0f, "1500", 2, 0f, "0/3K")]
    [InlineData(new[] { 200, 100, 50, 50 }, 0, 0f, "1500", 2, 0f, "0/3K")]
    public void A_prestige_adds_the_towers_experience_gains_levels_carries_the_rest_and_the_next_start_shows_it(
        int[] levels, int storedLevel, float storedExperience, string points, int level, float experience, string bar)
    {
        using var host = SavedTower(levels, storedLevel, storedExperience);
        // A stored level of 0 counts as level 1, as the last row expects.
        Assert.Equal(Math.Max(storedLevel, 1).ToString(), host.Text(Panel + "/Level"));

        host.Click("Canvas/BottomBar/Prestige");
        // The panel foretells the outcome before anything is given up. The same figures are then
        // looked for in the record and in the new tower, so forecast and result cannot drift
        // apart.
        Assert.Equal(points, host.Text(Panel + "/Points"));
        Assert.Equal(level.ToString(), host.Text(Panel + "/AfterLevel"));
        Assert.Equal(bar, host.Text(Panel + "/AfterExperience"));
        TakePrestige(host);

        Assert.Equal(level, host.Saved().prestigeLevel);
        Assert.Equal(experience, host.Saved().prestigeEXP);
        Assert.Equal(level.ToString(), Tower.prestigeLevel!.Text);
        Assert.Equal(experience, Tower.prestigeSlider!.Value);
        Assert.Equal((float)(1500 * Math.Pow(2, level - 1)), Tower.prestigeSlider.MaxValue);
        Assert.Equal(bar, Tower.expText!.Text);
    }

    [Fact]
    public void After_a_prestige_the_world_starts_once_from_a_fresh_tower_with_the_gems_research_and_level_kept()
    {
        using var host = SavedTower([30, 20, 10, 5], 1, 0f).SignedIn();
        Game.Wallet.AddGem(7);
        Game.Wallet.AddResearchPoint(3);
        // A quit time one hour old is planted so that a rebuild which paid for time away would
        // show it, as coins or as the open card.
        DataManager.Instiance!.SetData(DataType.String, PreferenceKeys.QuitTime, 0, 0f, DateText.Write(host.Clock.Now.AddHours(-1)));
        var generation = host.World.Generation;

        host.Click("Canvas/BottomBar/Prestige");
        TakePrestige(host);

        // Exactly one more generation: a second rebuild would fail here even if it ended in the
        // same tower.
        Assert.Equal(generation + 1, host.World.Generation);
        Assert.Equal(0, Game.Wallet.GetCoin());
        Assert.Equal("0", host.Text("Canvas/HUD/Coins"));
        Assert.Equal("7", host.Text("Canvas/HUD/Gems"));
        Assert.Equal("3", host.Text("Canvas/HUD/Research"));
        Assert.Equal(2, Tower.kitchens.Count);
        Assert.Equal(25000, Tower.newFloorPrice);
        Assert.False(host.World.Find("Canvas/Popups/OfflineRevenue")!.ActiveSelf);
        Assert.False(Tower.prestigePanel!.ActiveSelf);
        var saved = host.Saved();
        // KitchenCount includes the locked floor, KitchensLevels does not: a fresh tower has a
        // count of 2 and a single level.
        Assert.Equal((0.0, 2, 1, 1), (saved.Coin, saved.KitchenCount, saved.SalesDepLevel, saved.ElevatorLevel));
        Assert.Equal([1], saved.KitchensLevels);
        Assert.Equal((7, 3), (saved.Gem, saved.ResearchPoint));
    }

    [Fact]
    public void The_requests_of_the_prestige_complete_in_the_new_world_and_each_manager_hears_a_pause_once()
    {
        using var host = SavedTower([1, 1, 1, 1], 1, 0f).SignedIn();
        host.Click("Canvas/BottomBar/Prestige");
        TakePrestige(host);

        // The answers arrive after the old world is gone, so a request must not depend on the
        // objects that sent it.
        host.CompleteCloudSave();
        host.Answer(FakeRequestKind.Achievement);
        Assert.Equal([NewAdventures], host.Services.GrantedAchievements);
        Assert.Equal(1, host.Services.Requests.Count(request => request.Contains(NewAdventures, StringComparison.Ordinal)));
        var cloud = PlayerDataJson.Parse(host.Services.CloudContent!);
        // The 20 points are those of four floors at level 1, which shows that the cloud got the
        // record from after the prestige.
        Assert.Equal((2, 20f), (cloud.KitchenCount, cloud.prestigeEXP));
        Assert.Equal(1, host.Lines(CloudRequest.SavedLine));

        // One pause and resume must ask for the cloud save once. Handlers left over from the
        // earlier world would open it again and would also push OnAppPause.Count above the number
        // of managers.
        var opened = host.Services.CountPending(FakeRequestKind.Open);
        host.Pause(true);
        host.Pause(false);
        Assert.Equal(opened + 1, host.Services.CountPending(FakeRequestKind.Open));
        Assert.Equal(Core.OnAppPause.Count, host.World.Find("Core")!.GetComponent<Core>()!.managers.Length);
    }

    [Fact]
    public void What_the_record_holders_keep_reaches_the_record_before_the_prestige_writes_it()
    {
        using var host = SavedTower([1, 1, 1, 1], 1, 0f);
        // The holder touches the record when asked and not before, so a 4 in the file proves that
        // the holders were asked before the write.
        Tower.recordHolders.Add(new InventoryHolder(pieces: 4));

        host.Click("Canvas/BottomBar/Prestige");
        TakePrestige(host);

        Assert.Equal(4, host.Saved().InventoryItemPiece[0]);
    }

    [Fact]
    public void The_tower_is_given_up_only_after_the_confirmation_and_keeping_it_changes_nothing()
    {
        using var host = SavedTower([1, 1, 1, 1], 1, 0f);
        var generation = host.World.Generation;
        host.Click("Canvas/BottomBar/Prestige");
        Assert.False(host.World.Find(Panel + "/Confirm")!.ActiveSelf);

        host.Click(Panel + "/Take");
        host.Click(Panel + "/Confirm/No");
        host.RunFor(0.5);

        // Half a second of frames has run by now, enough for a wrongly started rebuild to show.
        // The count of 5 is the four bought floors and the locked one.
        Assert.Equal(generation, host.World.Generation);
        Assert.Equal(5, host.Saved().KitchenCount);
        Assert.Equal(0f, host.Saved().prestigeEXP);
    }

    /// <summary>
    /// The record is filled before RestartWithFloors, whose start has to find these values. The
    /// coins are not zero so that their loss in a prestige can be seen. The caller owns the
    /// returned host and disposes it.
    /// </summary>
    private static HeadlessHost SavedTower(int[] levels, int prestigeLevel, float experience)
    {
        var host = Game.Running();
        Game.Record.prestigeLevel = prestigeLevel;
        Game.Record.prestigeEXP = experience;
        Game.Record.Coin = 123456;

        // A level below 1 is mended, and a mended record loses to a clean backup that differs: the record is the only copy.
        File.Delete(Path.Combine(host.DataDirectory, Game.SaveFile + ".bak"));
        host.RestartWithFloors(levels);
        return host;
    }

    /// <summary>Asks, confirms, and runs the frame that rebuilds the world and the one that starts it.</summary>
    private static void TakePrestige(HeadlessHost host)
    {
        host.Click(Panel + "/Take");
        host.Click(Panel + "/Confirm/Yes");
        host.Step();
        host.Step();
    }

    /// <summary>
    /// Stands for a part of the game that keeps its figures to itself until the record is about to
    /// be written.
    /// </summary>
    private sealed class InventoryHolder(int pieces) : IRecordHolder
    {
        public void WriteRecord(PlayerData record) => record.InventoryItemPiece[0] = pieces;
    }
}
