/*
 * Checks moving a saved game through the clipboard by way of the statistics panel and the card it
 * opens. Export puts the game on the clipboard as text. Import only reads that text and describes
 * it on the card, and the running game is replaced when Replace is pressed, after the old one is
 * kept as a backup file. The tests compare the world's generation, the saved record and the backup
 * files to tell whether a replacement took place. They cover the full round trip, refused texts,
 * declining, a failing backup, backups within one second and the wording of the card.
 */
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Presentation;

public class SavedGameTransferTests
{
    private const string Panel = "Canvas/Panels/Statistics";
    /// <summary>
    /// Export and import share this card, so it has to be dismissed after an export before the
    /// import can be read from it.
    /// </summary>
    private const string Card = "Canvas/Popups/SavedGameText";

    [Fact]
    public void A_copied_game_pasted_back_after_more_play_replaces_it_whole_and_keeps_the_replaced_one_as_a_backup()
    {
        using var host = Game.Quiet();
        host.RestartWithFloors(30, 12, 4);
        Game.Wallet.AddCoin(7000);
        Game.Wallet.AddGem(40);
        OpenStatistics(host);

        host.Click(Panel + "/Export");
        Assert.Equal($"Your saved game is on the clipboard: {host.Clipboard.GetText().Length} characters.", host.Text(Card + "/Line1"));
        // Recorded before further play, as the state that the import has to bring back in full.
        var copied = Game.Json(Game.Record);
        host.Click(Card + "/Dismiss");
        // Leaves 500 of the 7000 coins, so the replaced game differs from the copied one and the
        // two cannot be confused in the checks below.
        Game.Wallet.AddCoin(-6500);
        var replaced = Game.Json(Game.Record);
        var generation = host.World.Generation;

        host.Click(Panel + "/Import");
        Assert.Equal("Copied 2026-01-05 12:00:00", host.Text(Card + "/Line1"));
        Assert.Equal("A tower of 3 floors, 7K coins, prestige level 1", host.Text(Card + "/Line2"));
        // The card alone must not touch the game: the world is still of the same generation until
        // Replace is clicked.
        Assert.Equal(generation, host.World.Generation);
        host.Click(Card + "/Replace");
        host.Step();
        host.Step();

        // Exactly one more generation, so the world was rebuilt once and not several times.
        Assert.Equal(generation + 1, host.World.Generation);
        // The file on disk and the record in memory are checked separately, because either could
        // have been left with the old game.
        Assert.Equal(copied, Game.Json(host.Saved()));
        Assert.Equal(copied, Game.Json(Game.Record));
        Assert.Equal(7000, Game.Wallet.GetCoin());
        // The list of kitchens is one longer than the 3 floors that the card counted.
        Assert.Equal(4, TowerManager.Instiance!.kitchens.Count);
        // Single demands exactly one backup file, whose content must be the game as it stood just
        // before the import, not the copied one.
        var backup = Assert.Single(Directory.GetFiles(host.DataDirectory, ImportBackup.Prefix + "*"));
        Assert.Equal(replaced, Game.Json(PlayerDataJson.Parse(File.ReadAllBytes(backup))));
    }

    [Theory]
    [InlineData("", "There is no text on the clipboard.")]
    [InlineData("{\"Coin\":1e300}", "The text on the clipboard is no saved game of Pizza Heights.")]
    [InlineData("PizzaHeights:9:20300101T000000:AAAA:00", "That saved game comes from a newer version of the game.")]
    [InlineData("PizzaHeights:1:20261223T081530:AAAA:00", "That text is damaged: part of it is missing or changed.")]
    public void A_pasted_text_that_is_no_saved_game_changes_nothing_and_says_why(string clipboard, string said)
    {
        using var host = Game.Quiet();
        Game.Wallet.AddCoin(120);
        // The saved text is compared whole at the end, so even a small change to the stored game
        // would show.
        var before = host.SavedText();
        var generation = host.World.Generation;
        host.Clipboard.SetText(clipboard);
        OpenStatistics(host);

        host.Click(Panel + "/Import");

        Assert.Equal(said, host.Text(Card + "/Line1"));
        Assert.Equal("Your game is unchanged.", host.Text(Card + "/Line2"));
        // With nothing valid to import, the card offers no Replace button and can only be
        // dismissed.
        Assert.False(host.World.Find(Card + "/Replace")!.ActiveSelf);
        host.Click(Card + "/Dismiss");
        // Gives the card time to go away before it is checked to be inactive.
        host.RunFor(0.5);
        Assert.False(host.World.Find(Card)!.ActiveSelf);
        Assert.Equal(generation, host.World.Generation);
        Assert.Equal(before, host.SavedText());
        Assert.Empty(Directory.GetFiles(host.DataDirectory, ImportBackup.Prefix + "*"));
    }

    [Fact]
    public void Keeping_ones_own_game_drops_the_pasted_one()
    {
        using var host = Game.Quiet();
        host.Clipboard.SetText(SavedGameText.Write(new PlayerData { Coin = 999 }, host.Clock.Now));
        OpenStatistics(host);

        host.Click(Panel + "/Import");
        host.Click(Card + "/Dismiss");
        host.RunFor(0.5);

        // The fresh game has 0 coins and the pasted one 999, so a 0 on disk shows that the pasted
        // game was not taken over.
        Assert.Equal(0, host.Saved().Coin);
        Assert.Empty(Directory.GetFiles(host.DataDirectory, ImportBackup.Prefix + "*"));
    }

    [Fact]
    public void When_the_backup_cannot_be_written_nothing_is_replaced()
    {
        // Filled in by the callback when the game is started, and kept so that the failure can be
        // switched on later.
        FaultyFiles? disk = null;
        using var host = Game.Quiet(files: inner => disk = new FaultyFiles(inner));
        Game.Wallet.AddCoin(120);
        host.Clipboard.SetText(SavedGameText.Write(new PlayerData { Coin = 999 }, host.Clock.Now));
        OpenStatistics(host);
        host.Click(Panel + "/Import");
        var generation = host.World.Generation;
        // Only steps that mention the backup prefix fail, so the game's ordinary saving still
        // works. It is armed after the card is up, which places the failure at the moment of
        // replacing.
        disk!.Fails = step => step.Contains(ImportBackup.Prefix, StringComparison.Ordinal);
        disk.Failure = () => new IOException("No space left on device");

        host.Click(Card + "/Replace");
        host.Step();

        Assert.Equal("Your game could not be kept as a backup file.", host.Text(Card + "/Line1"));
        // The backup comes first: when it cannot be written the world stays as it is, and the 120
        // coins are still the ones on disk.
        Assert.Equal(generation, host.World.Generation);
        Assert.Equal(120, host.Saved().Coin);
    }

    [Fact]
    public void Backups_of_imports_in_one_second_keep_each_other()
    {
        using var folder = new TempFolder();
        var files = new PizzaHeights.Platform.Files.DiskFileSystem(folder.Path);
        var log = new PizzaHeights.Headless.CapturedLog();
        var now = new DateTime(2026, 12, 23, 8, 0, 0);

        // Calls the backup code directly with the same time twice. The names must differ, and
        // reading both files back shows that the second did not overwrite the first.
        var first = ImportBackup.Keep(files, log, new PlayerData { Coin = 1 }, now);
        var second = ImportBackup.Keep(files, log, new PlayerData { Coin = 2 }, now);

        Assert.NotEqual(first, second);
        Assert.Equal(1, PlayerDataJson.Parse(files.ReadAllBytes(first!)).Coin);
        Assert.Equal(2, PlayerDataJson.Parse(files.ReadAllBytes(second!)).Coin);
    }

    [Theory]
    [InlineData(1, "en", "A tower of 1 floor, 0 coins, prestige level 1")]
    [InlineData(2, "en", "A tower of 2 floors, 0 coins, prestige level 1")]
    [InlineData(1, "it", "Una torre di 1 piano, 0 monete, prestigio di livello 1")]
    [InlineData(1, "tr", "1 katlı kule, 0 para, prestij seviyesi 1")]
    public void The_card_counts_one_floor_in_the_singular(int floors, string language, string line)
    {
        using var host = Game.Quiet();
        // Makes one floor of level 1 for each floor wanted: a count of 2 gives the list 1, 1.
        host.RestartWithFloors([.. Enumerable.Repeat(1, floors)]);
        // Chosen before the card is filled, so its lines are written in that language. Single
        // throws if the code is missing from the available languages or occurs twice.
        host.World.Services.Localization.SelectedLocale = host.World.Services.Localization.AvailableLocales.Single(locale => locale.Code == language);
        OpenStatistics(host);
        host.Click(Panel + "/Export");
        // Clears the export's message, so the line read below can only come from the import.
        host.Click(Card + "/Dismiss");

        host.Click(Panel + "/Import");

        Assert.Equal(line, host.Text(Card + "/Line2"));
    }

    /// <summary>
    /// The statistics panel is reached through the settings, so the two clicks have to come in this
    /// order before Export or Import can be pressed.
    /// </summary>
    private static void OpenStatistics(HeadlessHost host)
    {
        host.Click("Canvas/HUD/Settings");
        host.Click("Canvas/Panels/Settings/OpenStatistics");
    }
}
