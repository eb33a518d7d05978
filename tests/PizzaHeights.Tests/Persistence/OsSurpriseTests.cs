/*
 * Starts the game on folders holding links to endless devices, named pipes, misplaced files and
 * null entries, and also deletes the folder or moves the clock to its limit during play. Each case
 * arranges the folder, Local starts a game with file-based services, and the coins are compared at
 * this start and the next. Opening the leaderboard and achievements makes the game use its service
 * files as well. The arranging helpers also leave a valid record of 33 coins, in the save or its
 * backup, as the progress to be found.
 */
using PizzaHeights.Desktop.StandIns;
using PizzaHeights.Headless;
using PizzaHeights.Platform.Preferences;
using PizzaHeights.Scene;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Persistence;

/// <summary>
/// Files the operating system plays tricks with, in place of the game's own: the start neither crashes
/// nor hangs nor fills the memory, the newest valid progress loads, and the next start is the same game.
/// </summary>
public sealed class OsSurpriseTests
{
    private const string Backup = "{\"Coin\":33}";

    /// <summary>The case, what it leaves in the data folder, and the coins the start has.</summary>
    public static TheoryData<string, Action<TempFolder>, double> Cases => new()
    {
        { "the saved game a link to /dev/zero", folder => Link(folder, Game.SaveFile, "/dev/zero", Backup), 33 },
        { "the saved game a named pipe", folder => Pipe(folder, Game.SaveFile, Backup), 33 },
        { "the preference file a named pipe", folder => Pipe(folder, PreferenceStore.FileName, Backup), 33 },
        { "the preference file a link to /dev/zero", folder => Link(folder, PreferenceStore.FileName, "/dev/zero", Backup), 33 },
        { "a file named services", folder => { folder.Write(LocalGameServices.FolderName, "not a folder"); folder.Write(Game.SaveFile, Backup); }, 33 },
        { "a leaderboard with a null entry", folder => Services(folder, "leaderboard.json", "{\"best\":{\"pizzaheights.leaderboard.highest_floor\":null}}"), 33 },
        { "achievements with a null date", folder => Services(folder, "achievements.json", "{\"unlocked\":{\"pizzaheights.achievement.new_adventures\":null}}"), 33 },
        { "the leaderboard a named pipe", folder => { Directory.CreateDirectory(folder[LocalGameServices.FolderName]); Pipe(folder, Path.Combine(LocalGameServices.FolderName, "leaderboard.json"), Backup); }, 33 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheStartGoesOnAndTheNextStartIsTheSameGame(string what, Action<TempFolder> arrange, double coin)
    {
        // The cases rely on mkfifo and /dev/zero, so on Windows the test passes without checking
        // anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var folder = new TempFolder();
        arrange(folder);

        using var host = Local(folder.Path);
        Assert.True(coin == Game.Wallet.GetCoin(), $"After {what} the start has {Game.Wallet.GetCoin()} coins");
        OpenTheServicesScreens(host);
        // Pausing, resuming and quitting make the game leave its state behind among the odd files,
        // which is what the restart then has to read.
        host.Pause(true);
        host.Pause(false);
        host.Quit();

        host.Restart();
        host.Step();
        Assert.True(coin == Game.Wallet.GetCoin(), $"After {what} the next start has {Game.Wallet.GetCoin()} coins");
        OpenTheServicesScreens(host);
    }

    [Fact]
    public void ADataFolderDeletedWhileTheGameRunsIsMadeAgainAtTheNextSave()
    {
        using var folder = new TempFolder();
        using var host = Local(folder.Path);
        Directory.Delete(folder.Path, recursive: true);

        // The folder is gone at this point, so the 77 coins can be read back only if saving
        // creates it again.
        Game.Wallet.AddCoin(77);
        host.Quit();

        Assert.Equal(77, host.Saved().Coin);
        host.Restart();
        host.Step();
        Assert.Equal(77, Game.Wallet.GetCoin());
    }

    [Fact]
    public void AClockAtTheEndOfTheCalendarStaysThereAndTheGamePlaysOn()
    {
        using var folder = new TempFolder();
        using var host = Local(folder.Path);
        Game.Wallet.AddCoin(40);
        // One second is left before the largest DateTime, so five seconds of play would overflow a
        // plain addition. The clock must stop at the limit instead, and the restart begins there.
        host.Clock.SetNow(DateTime.MaxValue.AddSeconds(-1));

        host.RunFor(5);
        host.Quit();
        host.Restart();
        host.RunFor(5);

        Assert.Equal(DateTime.MaxValue, host.Clock.Now);
        // A lower bound, because play may add coins to the 40.
        Assert.True(Game.Wallet.GetCoin() >= 40);
        OpenTheServicesScreens(host);
    }

    private static void OpenTheServicesScreens(HeadlessHost host)
    {
        foreach (var entry in new[] { "Leaderboard", "Achievements" })
        {
            host.Click("Canvas/BottomBar/" + entry);
            host.Step();
            host.Step();
            host.Click("Canvas/CloseButton");
            host.Step();
        }
    }

    /// <summary>
    /// Reading /dev/zero never reaches an end, so loading it whole would fill the memory. The
    /// backup is always that of the saved game, even when the link replaces the preference file; as
    /// there is then no save, the 33 coins come from the backup.
    /// </summary>
    private static void Link(TempFolder folder, string name, string target, string backup)
    {
        File.CreateSymbolicLink(folder[name], target);
        folder.Write(Game.SaveFile + ".bak", backup);
    }

    /// <summary>
    /// Opening a pipe for reading normally blocks until someone writes to it, which would hang a
    /// careless start. The wait makes sure that the pipe exists before the game looks, and its
    /// parent folder must already be there.
    /// </summary>
    private static void Pipe(TempFolder folder, string name, string backup)
    {
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", folder[name]))
        {
            mkfifo.WaitForExit();
        }

        folder.Write(Game.SaveFile + ".bak", backup);
    }

    /// <summary>
    /// The save itself is good here, so the service file is the one odd thing in the folder.
    /// </summary>
    private static void Services(TempFolder folder, string name, string text)
    {
        Directory.CreateDirectory(folder[LocalGameServices.FolderName]);
        folder.Write(Path.Combine(LocalGameServices.FolderName, name), text);
        folder.Write(Game.SaveFile, Backup);
    }

    private static HeadlessHost Local(string folder)
    {
        var host = new HeadlessHost(GameScene.Build, new HeadlessOptions
        {
            DataDirectory = folder,
            StartOrder = StartOrder.Of,
            GameServices = LocalServices.Create,
        });
        // Plays one frame, so callers get a game that has already started.
        host.Step();
        return host;
    }
}
