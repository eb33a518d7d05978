/*
 * Plays headless games on a FaultyFiles disk that throws on demand, and checks that play goes on
 * in memory while saving fails and that the file catches up afterwards. Setting Failure makes disk
 * steps throw, null heals the disk, and Fails narrows the failure to chosen steps. Each test that
 * changes the disk during play catches the wrapper in the factory given to the host, so the
 * variable is usable only once the host exists.
 */
using PizzaHeights.Platform.Files;
using PizzaHeights.Persistence;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Persistence;

public sealed class FailingDiskTests
{
    private const string Warning = "Canvas/HUD/SaveWarning";

    public static TheoryData<string> Failures => ["disk full", "read-only folder"];

    private static Exception Failure(string kind) => kind == "disk full"
        ? new IOException("There is not enough space on the disk.")
        : new UnauthorizedAccessException("Access to the path is denied.");

    [Theory]
    [MemberData(nameof(Failures))]
    public void TheGameGoesOnWithAWarningAndTheNextGoodSaveClearsIt(string kind)
    {
        FaultyFiles? files = null;
        using var host = Game.Running(files: disk => files = new FaultyFiles(disk));
        var warning = host.World.Find(Warning)!;
        Assert.False(warning.ActiveSelf);
        Assert.Equal("Progress not saved", host.Text(Warning));

        files!.Failure = () => Failure(kind);
        Game.Wallet.AddCoin(10);
        // Credits before and after this wait both fail to save: 10 + 5 = 15 coins in memory, 0 in
        // the file, and still a single line in the log.
        host.RunFor(5);
        Game.Wallet.AddCoin(5);
        host.Step();

        Assert.True(warning.ActiveInHierarchy);
        Assert.Equal(15, Game.Wallet.GetCoin());
        Assert.Equal(0, host.Saved().Coin);
        Assert.Equal(1, host.Lines("Could not save"));
        Assert.False(File.Exists(Path.Combine(host.DataDirectory, "ply.dat.tmp")));

        files.Failure = null;
        // A save writes the whole record, so this one coin brings the 15 unsaved ones with it: 16
        // in the file.
        Game.Wallet.AddCoin(1);
        Assert.Equal(16, host.Saved().Coin);
        host.Step();

        Assert.False(warning.ActiveSelf);
        Assert.Equal(1, host.Lines("again after"));
    }

    [Fact]
    public void AFailedSaveIsRetriedEvenIfNothingElseIsSaved()
    {
        FaultyFiles? files = null;
        using var host = Game.Running(files: disk => files = new FaultyFiles(disk));
        files!.Failure = () => Failure("disk full");
        Game.Wallet.AddGem(3);
        host.Step();
        Assert.True(DataManagerJson.IsSaveFailing);

        files.Failure = null;
        // Nothing changes in the game from here on, so the retry has to come from the periodic
        // flush. The extra half second carries the run past its interval.
        host.RunFor(SavedFile.FlushIntervalSeconds + 0.5);

        Assert.False(host.World.Find(Warning)!.ActiveSelf);
        Assert.Equal(3, host.Saved().Gem);
        Assert.Equal(host.SavedText(), host.SavedText("ply.dat.bak"));
    }

    [Fact]
    public void AFirstStartOnADiskThatRefusesWritesStillPlays()
    {
        // The failure is set before the game receives the disk, so the very first write is refused
        // as well.
        using var host = Game.Running(files: disk => new FaultyFiles(disk) { Failure = () => Failure("read-only folder") });
        Game.Wallet.AddCoin(4);
        host.RunFor(3);

        Assert.Equal(4, Game.Wallet.GetCoin());
        Assert.Equal("4", host.Text("Canvas/HUD/Coins"));
        Assert.True(host.World.Find(Warning)!.ActiveSelf);
        Assert.Contains(PlayerDataSet.CreatedLine, host.Log.Lines);
    }

    [Theory]
    [InlineData("flush ply.dat.bak.tmp")]
    [InlineData("replace ply.dat.bak.tmp -> ply.dat.bak")]
    [InlineData("write ply.dat.bak.tmp")]
    public void AFlushThatFailsHalfWayLeavesNoTemporaryBackupAndKeepsTheBackupWhole(string failingStep)
    {
        FaultyFiles? files = null;
        using var host = Game.Quiet(files: disk => files = new FaultyFiles(disk));
        Game.Wallet.AddCoin(8);
        // Lets one good flush make a backup with 8 coins, which the failed flush below must leave
        // as it is.
        host.RunFor(SavedFile.FlushIntervalSeconds + 0.5);
        var backup = host.SavedText("ply.dat.bak");

        files!.Failure = () => Failure("disk full");
        // Just the named step fails, so the ordinary save of 8 + 1 = 9 coins succeeds while the
        // backup stays at 8. The game still counts as failing to save.
        files.Fails = step => step == failingStep;
        Game.Wallet.AddCoin(1);
        host.RunFor(SavedFile.FlushIntervalSeconds + 0.5);

        Assert.True(DataManagerJson.IsSaveFailing);
        Assert.False(File.Exists(Path.Combine(host.DataDirectory, "ply.dat.bak.tmp")), $"a failed {failingStep} left its temporary backup");
        Assert.Equal(backup, host.SavedText("ply.dat.bak"));
        Assert.Equal(9, host.Saved().Coin);
    }
}
