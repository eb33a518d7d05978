/*
 * Plays the whole game headlessly with the desktop's local game services and checks sign-in, the
 * cloud copy, the leaderboard and the achievements. Each test makes its own temporary folder and
 * starts a game through Local, which hands that folder over as the data directory, so saves and
 * the files under services outlive a host but not the test. The tests press widgets by path and
 * then step the game, since an answer may show only in a later frame. Results are read from the
 * screen, the log, the files and the wallet reached through Game.
 */
using System.Text.Json;
using PizzaHeights.Content;
using PizzaHeights.Desktop.StandIns;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Scene;
using PizzaHeights.Services;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tests.Presentation.Tutorial;

namespace PizzaHeights.Tests.Desktop.StandIns;

public class LocalGameServicesTests
{
    private const string Card = "Canvas/Popups/CloudCopy";

    [Fact]
    public void The_local_player_is_signed_in_silently_and_a_pause_keeps_the_cloud_copy_in_the_services_folder()
    {
        using var folder = new TempFolder();
        using var host = Local(folder.Path);
        // Local has stepped once and nothing has been clicked, so this one line shows that the
        // sign-in needs no action by the player.
        Assert.Equal(1, host.Lines(GPGSManager.SignedInLine));

        // A new game reads the slot before its first save writes it: two answers more.
        host.Pause(true);
        host.Pause(false);
        host.RunFor(4 * HeadlessHost.DefaultStepSeconds);

        var slot = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.Path, "services", "MyFileName.json"))).RootElement;
        Assert.StartsWith("I have updated my game at: ", slot.GetProperty("description").GetString());
        // The slot holds the save's whole text as one JSON string, so the two are compared as text
        // and not field by field.
        Assert.Equal(host.SavedText(), slot.GetProperty("content").GetString());
        Assert.Equal(1, host.Lines(CloudRequest.SavedLine));
    }

    [Fact]
    public void A_cloud_copy_kept_by_one_game_loads_into_a_new_game_after_the_confirmation()
    {
        using var folder = new TempFolder();
        using (var first = Local(folder.Path))
        {
            Game.Wallet.AddCoin(5000);
            // The game must end before the second host opens the same folder. With no pause before
            // it, the quit is what has to carry the 5000 coins into the cloud copy.
            first.Quit();
        }

        // Both the save and its backup go, so that only the services folder can bring the coins
        // back. The zero balance below proves it; without that check the final 5000 could come
        // from a local save.
        File.Delete(Path.Combine(folder.Path, Game.SaveFile));
        File.Delete(Path.Combine(folder.Path, Game.SaveFile + ".bak"));
        using var host = Local(folder.Path);
        Assert.Equal(0, Game.Wallet.GetCoin());

        host.Click("Canvas/HUD/Settings");
        host.Step();
        host.Click("Canvas/Panels/Settings/CloudLoad");
        host.Step();
        host.Step();
        host.Step();
        // The literal time can match only because the game runs on the host's clock and not on the
        // machine's.
        Assert.StartsWith("Saved 2026-01-05 12:00", host.Text(Card + "/Line1"));
        host.Click(Card + "/Load");
        host.Step();
        host.Step();

        // The load has to reach both the running wallet and the save on disk, or the coins would
        // be lost at the next start.
        Assert.Equal(5000, Game.Wallet.GetCoin());
        Assert.Equal(5000, host.Saved().Coin);
    }

    [Fact]
    public void A_player_who_signed_out_stays_signed_out_at_the_next_start_and_keeps_no_cloud_copy()
    {
        using var folder = new TempFolder();
        using var host = Local(folder.Path);
        host.Click("Canvas/HUD/Settings");
        host.Step();
        // The player is already signed in from the start, so this press of the same button signs
        // out.
        host.Click("Canvas/Panels/Settings/SignIn");

        host.Restart();
        host.Step();
        host.Step();
        // The same pause writes the slot file for a signed-in player; here it must leave none.
        host.Pause(true);
        host.Pause(false);
        host.RunFor(0.5);

        Assert.Equal(1, host.Lines(GPGSManager.CanceledLine));
        Assert.False(host.GameServices.IsAuthenticated);
        Assert.False(File.Exists(Path.Combine(folder.Path, "services", "MyFileName.json")));
    }

    [Fact]
    public void The_leaderboard_keeps_the_best_height_and_its_screen_shows_it()
    {
        using var folder = new TempFolder();
        using var host = Local(folder.Path);

        // The tutorial's first dialogue stands over the top of the view, where floor 2 comes, until it is read.
        host.ReadDialogue();
        // 25000 covers floor 1, as in the helper below, and 750000 is added for floor 2; both are
        // bought without waiting for income.
        Game.Wallet.AddCoin(25000 + 750000);
        host.Click("Tower/Floor1/Locked/UnlockButton");
        host.Click("Tower/Floor2/Locked/UnlockButton");
        host.Step();
        host.Step();

        host.Click("Canvas/BottomBar/Leaderboard");
        host.Step();

        Assert.True(host.World.Find("Canvas/Panels/Leaderboard")!.ActiveSelf);
        Assert.Equal("Those who go to the highest floor", host.Text("Canvas/Panels/Leaderboard/Board"));
        Assert.Equal("Player", host.Text("Canvas/Panels/Leaderboard/Row/Player"));
        // Floor 0 is open from the start, so two purchases make a height of 3.
        Assert.Equal("3 floors", host.Text("Canvas/Panels/Leaderboard/Row/Score"));
        Assert.Equal(3, ((LocalGameServices)host.GameServices).BestScore);
        // After the restart nothing is bought, so a best score of 3 must have been kept outside
        // the running game.
        host.Restart();
        host.Step();
        Assert.Equal(3, ((LocalGameServices)host.GameServices).BestScore);
    }

    [Fact]
    public void The_achievements_screen_lists_every_achievement_with_the_unlocked_ones_dated()
    {
        using var folder = new TempFolder();
        using var host = Local(folder.Path);

        BuyTheSecondFloorAndOpen(host, "Achievements");

        const string screen = "Canvas/Panels/Achievements";
        Assert.True(host.World.Find(screen)!.ActiveSelf);
        var titles = ServicesValues.Current.Achievements.Select(entry => entry.Title).ToList();
        // Comparing the sequences checks the order too: row 0 must show the first catalogue title,
        // row 1 the second, and so on.
        Assert.Equal(titles, Enumerable.Range(0, titles.Count).Select(row => host.Text($"{screen}/Row{row}/Name")));
        Assert.Equal("Unlocked\n2026-01-05", host.Text(screen + "/Row0/State"));
        Assert.Equal("Locked", host.Text(screen + "/Row1/State"));
        Assert.Equal("", host.Text(screen + "/Note"));
        Assert.Equal(Palette.Cheese, Plate(host, 0));
        // Range takes a start and a count: with four titles, Range(1, 3) gives rows 1, 2 and 3,
        // leaving out the unlocked row 0.
        Assert.All(Enumerable.Range(1, titles.Count - 1), row => Assert.Equal(Palette.LockedPlate, Plate(host, row)));
    }

    [Fact]
    public void Signed_out_nothing_is_unlocked_and_the_screen_says_how_to_sign_in()
    {
        using var folder = new TempFolder();
        using var host = Local(folder.Path);
        ((LocalGameServices)host.GameServices).SignOut();

        // The sign-out comes before the purchase, so the reports of the new height meet a
        // signed-out player.
        BuyTheSecondFloorAndOpen(host, "Achievements");

        Assert.Equal("Locked", host.Text("Canvas/Panels/Achievements/Row0/State"));
        Assert.Equal(Palette.LockedPlate, Plate(host, 0));
        Assert.Equal("Signed out: sign in on the settings panel to post your height and unlock achievements.", host.Text("Canvas/Panels/Achievements/Note"));
        Assert.Equal(0, host.Lines(GPGSManager.PostedLine));
    }

    [Fact]
    public void An_unreadable_services_file_is_kept_aside_with_a_log_line_and_starts_afresh()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "services"));
        // The text breaks off after the key, so it is not valid JSON. It must be in place before
        // the host starts, as the host reads it then.
        File.WriteAllText(Path.Combine(folder.Path, "services", LocalGameServices.UnlocksFile), "{\"unlocked\":");

        using var host = Local(folder.Path);

        Assert.Equal(1, host.Lines("achievements.json could not be read"));
        Assert.All(((LocalGameServices)host.GameServices).AchievementRows, row => Assert.Null(row.UnlockedAt));
    }

    /// <summary>Buys floor 1, lets the reports land, and opens a screen from its bottom-bar entry.</summary>
    private static void BuyTheSecondFloorAndOpen(HeadlessHost host, string entry)
    {
        // 25000 pays for floor 1, which is the second floor counting from floor 0. The caller must
        // not have bought it yet, as its unlock button is pressed by path.
        Game.Wallet.AddCoin(25000);
        host.Click("Tower/Floor1/Locked/UnlockButton");
        host.Step();
        host.Step();
        host.Click("Canvas/BottomBar/" + entry);
        host.Step();
    }

    /// <summary>The real scene with the desktop's local services, past the frame that signs the player in.</summary>
    private static HeadlessHost Local(string folder)
    {
        var host = new HeadlessHost(GameScene.Build, new HeadlessOptions
        {
            DataDirectory = folder,
            StartOrder = StartOrder.Of,
            GameServices = LocalServices.Create,
        });
        host.Step();
        return host;
    }

    /// <summary>
    /// The row counts from 0. A missing row or image ends the test with a null reference instead of
    /// a colour mismatch.
    /// </summary>
    private static Colour Plate(HeadlessHost host, int row) =>
        host.World.Find($"Canvas/Panels/Achievements/Row{row}")!.GetComponent<Image>()!.Tint;
}
