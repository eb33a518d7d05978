/*
 * Counts the file steps that a FaultyFiles wrapper records, to tell a save, which replaces
 * ply.dat, from a flush, which also brings ply.dat.bak level with it. A test starts its own
 * headless host, moves time on with Step and RunFor, and saves by adding coins to Game.Wallet. The
 * flush tests let one interval pass before they note a count, so start-up work stays out of it.
 */
using PizzaHeights.Platform.Files;
using PizzaHeights.Persistence;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Persistence;

/// <summary>Saves go through to the file at once; the disk is flushed every few seconds and on pause and quit.</summary>
public sealed class FlushTests
{
    private const string FlushSave = "flush ply.dat";

    [Fact]
    public void WhilePlayingTheDiskIsFlushedEveryFewSecondsNotOnEverySave()
    {
        FaultyFiles? files = null;
        using var host = Game.Quiet(files: disk => files = new FaultyFiles(disk));
        host.RunFor(SavedFile.FlushIntervalSeconds);
        var flushesBefore = files!.Count(FlushSave);

        for (var i = 0; i < 100; i++)
        {
            Game.Wallet.AddCoin(1);
            host.Step(0.1f);
        }

        // The steps are counted since the host started, so the one replacement made before the
        // loop is taken off: 101 in all.
        Assert.Equal(100, files.Count("replace ply.dat.tmp -> ply.dat") - 1);
        // The hundred steps of 0.1 s make ten seconds with a save in each, so about twenty saves
        // share one flush.
        Assert.InRange(files.Count(FlushSave) - flushesBefore, 4, 6);
        host.RunFor(SavedFile.FlushIntervalSeconds);
        Assert.Equal(host.SavedText(), host.SavedText("ply.dat.bak"));
    }

    [Fact]
    public void NothingIsFlushedWhileNothingChanges()
    {
        FaultyFiles? files = null;
        using var host = Game.Quiet(files: disk => files = new FaultyFiles(disk));
        host.RunFor(SavedFile.FlushIntervalSeconds);
        var steps = files!.Steps.Count;

        host.RunFor(30);

        Assert.Equal(steps, files.Steps.Count);
    }

    [Fact]
    public void PauseAndQuitFlushAtOnceAndSavesWhilePausedAreFlushedBeforeTheyReturn()
    {
        FaultyFiles? files = null;
        using var host = Game.Quiet(files: disk => files ??= new FaultyFiles(disk));
        host.RunFor(SavedFile.FlushIntervalSeconds);
        Game.Wallet.AddCoin(1);

        host.Pause(true);
        var flushes = files!.Count(FlushSave);
        // No step follows this credit, so the flush counted next must have run inside AddCoin; the
        // backup then holds 1 + 2 coins.
        Game.Wallet.AddCoin(2);
        Assert.Equal(flushes + 1, files.Count(FlushSave));
        Assert.Equal(3, host.Saved("ply.dat.bak").Coin);

        host.Pause(false);
        host.Step();
        Game.Wallet.AddCoin(3);
        Assert.Equal(flushes + 1, files.Count(FlushSave));

        host.Quit();
        Assert.True(files.Count(FlushSave) > flushes + 1, "quitting flushes the saved game");
        Assert.Equal(6, host.Saved("ply.dat.bak").Coin);
    }

    [Fact]
    public void ARebuiltWorldReadsTheFileAgainAndTheNewWalletLoadsIt()
    {
        using var host = Game.Running();
        var first = Game.Wallet;
        first.AddCoin(9);
        first.AddResearchPoint(2);

        host.World.RequestRebuild();
        host.Step();
        host.Step();

        Assert.NotSame(first, Game.Wallet);
        Assert.Equal(9, Game.Wallet.GetCoin());
        Assert.Equal(2, Game.Wallet.ResearchPoint());
        // The first start created its record instead of loading one, so the single line comes from
        // the rebuild.
        Assert.Equal(1, host.Lines(PlayerDataSet.LoadedLine));
        Assert.Equal(host.SavedText(), host.SavedText("ply.dat.bak"));
    }
}
