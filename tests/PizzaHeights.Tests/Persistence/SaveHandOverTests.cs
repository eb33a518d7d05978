/*
 * Checks how saves pass from the game to the file writer, and what is on the disk when they wait,
 * fail or are dropped. One test uses the real background writer; the others start from Held, whose
 * writer does nothing until RunWaiting is called, so each test decides when a save lands.
 * FaultyFiles records what was written and can make a chosen step fail.
 */
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Files;
using PizzaHeights.Headless;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Persistence;

/// <summary>A sale's save is handed to the file writer: the newest content wins, in order, and nothing is lost on the way.</summary>
public sealed class SaveHandOverTests
{
    private const string Warning = "Canvas/HUD/SaveWarning";
    private const string WriteSave = "write ply.dat.tmp";

    [Fact]
    public void EveryWriteLandsInTheOrderTheSavesWereMadeAndTheLastHoldsTheNewest()
    {
        FaultyFiles? files = null;
        using var writer = new BackgroundFileWriter();
        // The ??= keeps the first FaultyFiles, so the test reads the same recorder the game writes
        // through, even if the factory is called again.
        using var host = Game.Quiet(files: disk => files ??= new FaultyFiles(disk), fileWriter: writer);
        for (var sale = 0; sale < 300; sale++)
        {
            Game.Wallet.AddCoin(1);
            host.Step();
        }

        host.Quit();

        // The list may hold fewer than 300 entries, as a waiting save can be replaced by a newer
        // one. Only the rising order and the last amount are certain.
        double[] coins = [.. files!.Written.Where(write => write.Name == "ply.dat.tmp").Select(write => PlayerDataJson.Parse(write.Bytes).Coin)];
        Assert.Equal(coins.Order(), coins);
        Assert.Equal(300, coins[^1]);
        Assert.Equal(300, host.Saved().Coin);
        Assert.Equal(host.SavedText(), host.SavedText("ply.dat.bak"));
    }

    [Fact]
    public void SavesWaitingForTheWriterAreWrittenAsTheNewestOnlyWhileThoseAlreadyTakenLandFirst()
    {
        var (host, files, writer) = Held();
        using (host)
        {
            Game.Wallet.AddCoin(1);
            // Lands the save of 1 coin before the next two are made. Those bring the wallet to 3
            // and then 6; the 3 is replaced while it waits, so the written amounts are 1 and 6.
            writer.RunWaiting();
            Game.Wallet.AddCoin(2);
            Game.Wallet.AddCoin(3);
            host.Step();

            Assert.Equal(1, host.Saved().Coin);
            writer.RunWaiting();

            Assert.Equal([1, 6], WrittenCoins(files));
            Assert.Equal(6, host.Saved().Coin);
        }
    }

    public static TheoryData<Leaving> Leavings => [Leaving.Quit, Leaving.Pause, Leaving.FocusLoss];

    [Theory]
    [MemberData(nameof(Leavings))]
    public void LeavingTheGameDrainsTheWriterAndPutsTheNewestSaveOnTheDiskAndInTheBackup(Leaving leaving)
    {
        var (host, _, writer) = Held();
        using (host)
        {
            Game.Wallet.AddCoin(4);
            Game.Wallet.AddCoin(5);
            // Two coins were added but one write waits: the save of 9 took the place of the save
            // of 4.
            Assert.Equal(1, writer.Waiting);

            host.Leave(leaving);

            Assert.Equal(0, writer.Waiting);
            Assert.Equal(9, host.Saved().Coin);
            Assert.Equal(host.SavedText(), host.SavedText("ply.dat.bak"));
        }
    }

    [Fact]
    public void AWriteThatFailsOnTheWriterIsReportedAndTriedAgainUntilTheNewestIsSaved()
    {
        var (host, files, writer) = Held();
        using (host)
        {
            var saved = host.SavedText();
            files.Failure = () => new IOException("There is not enough space on the disk.");
            // Fails the write of the temporary file, the step before the rename, so ply.dat must
            // keep its old text.
            files.Fails = step => step == WriteSave;
            Game.Wallet.AddCoin(3);
            writer.RunWaiting();
            // The write failed on the writer; the game needs frames to pick that up and show the
            // warning.
            host.RunFor(0.1);

            Assert.True(host.World.Find(Warning)!.ActiveSelf, "the failed save shows no warning");
            Assert.Equal(1, host.Lines("Could not save"));
            Assert.Equal(saved, host.SavedText());
            Assert.False(File.Exists(Path.Combine(host.DataDirectory, "ply.dat.tmp")), "the failed write left its temporary file");

            files.Failure = null;
            // No coin is added here, so the save that lands afterwards can only be the game's own
            // retry, made within a little over one flush interval.
            host.RunFor(SavedFile.FlushIntervalSeconds + 0.5);
            writer.RunWaiting();
            host.RunFor(0.1);

            Assert.False(host.World.Find(Warning)!.ActiveSelf, "the warning stayed after the save worked again");
            Assert.Equal(1, host.Lines("again after"));
            Assert.Equal(3, host.Saved().Coin);
            Assert.Equal(3, host.Saved("ply.dat.bak").Coin);
        }
    }

    [Fact]
    public void AWriteStillFailingAsTheGameQuitsIsTriedAgainByTheQuitAndKeepsEveryCoin()
    {
        var (host, files, writer) = Held();
        using (host)
        {
            files.Failure = () => new IOException("There is not enough space on the disk.");
            files.Fails = step => step == WriteSave;
            Game.Wallet.AddCoin(8);
            writer.RunWaiting();
            host.Step();
            // The disk works again before the quit, but nothing has been written since the
            // failure, so the 8 coins reach the disk only if the quit saves them.
            files.Failure = null;

            host.Quit();

            Assert.Equal(8, host.Saved().Coin);
            Assert.Equal(host.SavedText(), host.SavedText("ply.dat.bak"));
        }
    }

    /// <summary>The process dies with saves handed over but not yet written: the next start has the last one written, whole.</summary>
    [Fact]
    public void AKillWithSavesStillWaitingForTheWriterLosesOnlyThemAndLeavesAReadableSave()
    {
        var (host, files, writer) = Held();
        using (host)
        {
            Game.Wallet.AddCoin(10);
            writer.RunWaiting();
            Game.Wallet.AddCoin(1);
            Game.Wallet.AddCoin(1);

            // Drops the waiting saves of 11 and 12 coins. The restart comes without a quit, which
            // would have saved them, so 10 is what remains.
            writer.Abandon();
            host.Restart();
            host.Step();

            Assert.Equal(10, Game.Wallet.GetCoin());
            Assert.Equal(0, host.Lines("could not be read"));
            Assert.DoesNotContain(Directory.GetFiles(host.DataDirectory), name => name.Contains("broken", StringComparison.Ordinal));
        }
    }

    /// <summary>A quiet game whose first save and flush are done, on the disk through recorded steps and a held writer.</summary>
    private static (HeadlessHost Host, FaultyFiles Files, HeldFileWriter Writer) Held()
    {
        FaultyFiles? files = null;
        var writer = new HeldFileWriter();
        var host = Game.Quiet(files: disk => files ??= new FaultyFiles(disk), fileWriter: writer);
        writer.RunWaiting();
        host.Step();
        // Forgets the start's own writes, so WrittenCoins returns just those of the test. This has
        // to follow RunWaiting, which lands them.
        files!.Written.Clear();
        return (host, files, writer);
    }

    private static double[] WrittenCoins(FaultyFiles files) =>
        [.. files.Written.Where(write => write.Name == "ply.dat.tmp").Select(write => PlayerDataJson.Parse(write.Bytes).Coin)];
}
