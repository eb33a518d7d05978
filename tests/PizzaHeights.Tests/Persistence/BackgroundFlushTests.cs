/*
 * Drives a headless game whose save file goes through a file writer, and checks what is on the
 * disk at moments the test picks. Most tests begin with Started, which hands back the host, a
 * recorder of disk steps and a writer that holds its jobs until RunWaiting, so "handed over" and
 * "written" can be told apart. The last two tests use the real BackgroundFileWriter and wait for
 * it instead. The wallet and the record are reached through the static Game, so the game under
 * test is the one started last.
 */
using PizzaHeights.Headless;
using PizzaHeights.Platform.Files;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Persistence;

/// <summary>The saves and the periodic flush run on the file writer while the game plays on.</summary>
public sealed class BackgroundFlushTests
{
    /// <summary>
    /// Half a second over the interval, so that a run this long gets past the end of an interval
    /// and a flush falls due.
    /// </summary>
    private const double PastTheInterval = SavedFile.FlushIntervalSeconds + 0.5;
    private const string Warning = "Canvas/HUD/SaveWarning";

    [Fact]
    public void NoStepOfASaveOrAFlushRunsInAFrameTheWriterRunsThemAll()
    {
        var (host, files, writer) = Started();
        using (host)
        {
            // Started has already written and flushed, so its steps are skipped and only those of
            // this save count.
            var before = files.Steps.Count;
            Game.Wallet.AddCoin(5);

            host.RunFor(PastTheInterval);

            // The game has asked for its save and flush by now, yet no disk step was recorded: the
            // work sits as one waiting job.
            Assert.Empty(files.Steps.Skip(before));
            Assert.Equal(1, writer.Waiting);
            writer.RunWaiting();
            // The order matters: the save is written beside the file and renamed over it before
            // the flush steps, so the backup is made from the new content.
            Assert.Equal(["write ply.dat.tmp", "replace ply.dat.tmp -> ply.dat", .. InterruptedSaveTests.Flush], files.Steps.Skip(before));
            Assert.Equal(5, host.Saved("ply.dat.bak").Coin);
        }
    }

    [Fact]
    public void SavesHandedOverWhileTheWriterIsBusyAreWrittenOnceAsTheNewestAndTheFlushBacksUpWhatWasWritten()
    {
        var (host, files, writer) = Started();
        using (host)
        {
            var before = files.Steps.Count;
            Game.Wallet.AddCoin(5);
            host.RunFor(PastTheInterval);
            Game.Wallet.AddCoin(7);
            Game.Wallet.AddCoin(1);
            // Three more intervals pass while the first job still waits; later saves and flushes
            // must not queue up behind it.
            host.RunFor(3 * SavedFile.FlushIntervalSeconds);

            Assert.Equal(1, writer.Waiting);
            writer.RunWaiting();
            // The count covers the whole run, so the writes made before this test's first coin are
            // taken off.
            Assert.Equal(1, files.Count("write ply.dat.tmp") - files.Steps.Take(before).Count(step => step == "write ply.dat.tmp"));
            // 5 + 7 + 1 = 13: the single write holds the newest amount, not the 5 that was there
            // when the job was handed over.
            Assert.Equal(13, host.Saved().Coin);
            Assert.Equal(host.SavedText(), host.SavedText("ply.dat.bak"));
        }
    }

    public static TheoryData<Leaving> Leavings => [Leaving.Quit, Leaving.Pause, Leaving.FocusLoss, Leaving.Rebuild];

    [Theory]
    [MemberData(nameof(Leavings))]
    public void LeavingWaitsForTheFlushInFlightAndPutsTheNewestSaveOnTheDisk(Leaving leaving)
    {
        var (host, _, writer) = Started();
        using (host)
        {
            Game.Wallet.AddCoin(5);
            host.RunFor(PastTheInterval);
            // No frame runs after these 7 coins, so the waiting job was asked for with 5 and only
            // leaving can bring 12 to the disk.
            Game.Wallet.AddCoin(7);
            Assert.Equal(1, writer.Waiting);

            host.Leave(leaving);

            // After a rebuild the game plays on, so its wallet must hold the 12 coins as well as
            // the files.
            if (leaving == Leaving.Rebuild)
            {
                Assert.Equal(12, Game.Wallet.GetCoin());
            }

            Assert.Equal(12, host.Saved("ply.dat.bak").Coin);
            Assert.Equal(host.SavedText(), host.SavedText("ply.dat.bak"));
        }
    }

    [Fact]
    public void AFlushThatFailsOnTheWriterShowsTheWarningUntilAFlushWorksAgain()
    {
        var (host, files, writer) = Started();
        using (host)
        {
            var backup = host.SavedText("ply.dat.bak");
            files.Failure = () => new IOException("There is not enough space on the disk.");
            // Only the flush of the backup's temporary file fails; the save itself goes through.
            files.Fails = step => step == "flush ply.dat.bak.tmp";
            Game.Wallet.AddCoin(3);
            host.RunFor(PastTheInterval);
            writer.RunWaiting();
            // The failure happens on the writer, so the game needs frames after it to show the
            // warning.
            host.RunFor(0.1);

            Assert.True(host.World.Find(Warning)!.ActiveSelf);
            Assert.Equal(1, host.Lines("Could not save"));
            Assert.False(File.Exists(Path.Combine(host.DataDirectory, "ply.dat.bak.tmp")));
            Assert.Equal(backup, host.SavedText("ply.dat.bak"));

            // The predicate stays set; with no exception to throw, the same step succeeds and the
            // next flush clears the warning.
            files.Failure = null;
            host.RunFor(PastTheInterval);
            writer.RunWaiting();
            host.RunFor(0.1);

            Assert.False(host.World.Find(Warning)!.ActiveSelf);
            Assert.Equal(1, host.Lines("again after"));
            Assert.Equal(3, host.Saved("ply.dat.bak").Coin);
        }
    }

    [Fact]
    public void AGameFlushedOnItsOwnThreadQuitsWithItsFileAndBackupWholeAndAlike()
    {
        using var folder = new TempFolder();
        double coins;
        using (var host = Game.Running(folder.Path, fileWriter: new BackgroundFileWriter()))
        {
            host.RunFor(90);

            // The game runs far faster than real time here: a flush on the writer may still have held an
            // early snapshot all that while. Once it is done, the next interval hands over the newest.
            host.WaitForWrites();
            host.RunFor(PastTheInterval);
            host.WaitForWrites();
            Assert.True(host.Saved("ply.dat.bak").Coin > 0, "no flush reached the backup while the game played");
            host.Quit();
            coins = host.Saved().Coin;

            Assert.True(coins > 0, "the tower sold nothing");
            Assert.Equal(host.SavedText(), host.SavedText("ply.dat.bak"));
            Assert.Equal(0, host.Lines("Could not save"));
        }

        // The first host is disposed by now, so this start has only the folder to read its coins
        // from.
        using var again = Game.Running(folder.Path);
        Assert.Equal(coins, Game.Wallet.GetCoin());
        // Just these two names may remain: a leftover temporary file or a file kept as broken
        // would show up here.
        Assert.Equal(["ply.dat", "ply.dat.bak"], folder.Names().Where(name => name.StartsWith("ply", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Windows refuses a rename over a file any handle holds: a save handed over while the flush holds its
    /// file waits behind that flush on the writer, so no rename ever meets it.
    /// </summary>
    [Fact]
    public void ASaveHandedOverWhileTheFlushHoldsItsFileIsRenamedOnlyOnceTheFlushIsDone()
    {
        // Filled by the delegate below while the game is being built, which is why it starts as
        // null and is disposed in a block of its own, before the host and the writer.
        HeldWhileFlushed? files = null;
        using var writer = new BackgroundFileWriter();
        var host = Game.Quiet(files: disk => files ??= new HeldWhileFlushed(disk, "ply.dat"), fileWriter: writer);
        using (host)
        using (files)
        {
            // The first frame's flush holds the file from here on.
            files!.WaitUntilFlushing();
            Game.Wallet.AddCoin(5);
            Game.Wallet.AddCoin(7);
            host.RunFor(PastTheInterval);

            // The rename still waits behind the held flush, so the file shows the old amount
            // although the wallet has 12.
            Assert.Equal(0, host.Saved().Coin);
            files.Release();
            host.WaitForWrites();
            host.Step();

            Assert.Equal(0, files.Refusals);
            Assert.Equal(0, host.Lines("Could not save"));
            Assert.False(host.World.Find(Warning)!.ActiveInHierarchy, "the save warning came up");
            Assert.Equal(12, host.Saved().Coin);
        }
    }

    /// <summary>A quiet game whose first flushes are done, on the disk through recorded steps and a held writer.</summary>

    private static (HeadlessHost Host, FaultyFiles Files, HeldFileWriter Writer) Started()
    {
        // The delegate keeps the first recorder if it is called again, so the steps of one test
        // stay in one list.
        FaultyFiles? files = null;
        var writer = new HeldFileWriter();
        var host = Game.Quiet(files: disk => files ??= new FaultyFiles(disk), fileWriter: writer);
        host.RunFor(PastTheInterval);
        // Runs the first jobs so that a test starts with nothing waiting; the step after it lets
        // the game take up their outcome.
        writer.RunWaiting();
        host.Step();
        return (host, files!, writer);
    }
}
