/*
 * Runs a game on a real background writer and a file system that records its steps, then judges
 * the quit by the steps recorded after it began. The count is taken once earlier writes have
 * landed, so none of them is mistaken for the quit's own.
 */
using PizzaHeights.Platform.Files;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Persistence;

/// <summary>Every manager saves on the way out; the files reach the disk once each, after the last of those saves.</summary>
public sealed class QuitFlushTests
{
    [Fact]
    public void TheQuitFlushesEachFileAndItsBackupOnceWithWhatTheQuitWrote()
    {
        FaultyFiles? files = null;
        using var writer = new BackgroundFileWriter();
        using var host = Game.Running(files: disk => files ??= new FaultyFiles(disk), fileWriter: writer);
        host.RunFor(5);
        Game.Wallet.AddCoin(3);
        host.Step();
        host.WaitForWrites();
        var before = files!.Steps.Count;

        host.Quit();

        var flushes = files.Steps.Skip(before).Where(step => step.StartsWith("flush ", StringComparison.Ordinal)).Order(StringComparer.Ordinal);
        Assert.Equal(["flush ply.dat", "flush ply.dat.bak.tmp", "flush prefs.json", "flush prefs.json.bak.tmp"], flushes);
        // Two or more replaces prove that the quit saved repeatedly; with a single save, one flush
        // per file would show nothing.
        Assert.True(files.Steps.Skip(before).Count(step => step == "replace ply.dat.tmp -> ply.dat") > 1, "the quit saved the game only once: no flush was held");
        Assert.Equal(host.SavedText(), host.SavedText("ply.dat.bak"));
        Assert.Contains("QuitTime", File.ReadAllText(Path.Combine(host.DataDirectory, "prefs.json.bak")), StringComparison.Ordinal);
    }
}
