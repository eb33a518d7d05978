/*
 * Kills the game at chosen disk steps and checks which record the next start loads. One test
 * crashes a FaultyFiles disk at each step of a save or flush, another starts from files such a
 * death leaves behind, and the last cuts the power of a PowerLossDisk. The crash tests first run
 * uninterrupted to learn or confirm the steps, then repeat the same play once per step on fresh
 * state. Prepared and Act must therefore do the same disk work every time, or the step numbers
 * would no longer match.
 */
using PizzaHeights.Headless;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Persistence;

/// <summary>The game dies in the middle of replacing its file: the next start always finds a complete record.</summary>
public sealed class InterruptedSaveTests
{
    /// <summary>
    /// These texts are compared with the steps FaultyFiles records, so both wording and order
    /// matter. The new record is written beside the old one and then renamed over it, which keeps a
    /// complete file at every point.
    /// </summary>
    private static readonly string[] Write = ["write ply.dat.tmp", "replace ply.dat.tmp -> ply.dat"];

    /// <summary>The steps of one flush, wherever it runs.</summary>
    internal static readonly string[] Flush =
        ["flush ply.dat", "write ply.dat.bak.tmp", "flush ply.dat.bak.tmp", "replace ply.dat.bak.tmp -> ply.dat.bak"];

    /// <summary>
    /// The moment decides how much disk work follows a credit: a save while playing takes 2 steps,
    /// a save while paused adds the 4 flush steps at once for 6, and the periodic flush is those 4
    /// alone.
    /// </summary>
    public enum Moment
    {
        SaveWhilePlaying,
        SaveWhilePaused,
        PeriodicFlush,
    }

    public static TheoryData<Moment, string[]> Moments => new()
    {
        { Moment.SaveWhilePlaying, Write },
        { Moment.SaveWhilePaused, [.. Write, .. Flush] },
        { Moment.PeriodicFlush, Flush },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void ACrashAtEveryStepOfTheReplacementLeavesACompleteOldOrNewRecord(Moment moment, string[] steps)
    {
        using (var folder = new TempFolder())
        {
            var (host, files) = Prepared(folder, moment);
            using (host)
            {
                // Steps made while preparing are skipped, leaving those of the act itself. This
                // run proves that the list is complete, so the loop below misses no step.
                var before = files.Steps.Count;
                Act(host, moment);
                Assert.Equal(steps, files.Steps.Skip(before));
            }
        }

        for (var step = 0; step < steps.Length; step++)
        {
            using var folder = new TempFolder();
            var (host, files) = Prepared(folder, moment);
            using (host)
            {
                files.CrashAtStep(step);
                Assert.Throws<SimulatedCrash>(() => Act(host, moment));

                host.Restart();
                host.Step();

                // The credit of 7 had not returned when the game died, unless the crash hit the later flush.
                double[] completeRecords = moment == Moment.PeriodicFlush ? [12] : [5, 12];
                Assert.Contains(Game.Wallet.GetCoin(), completeRecords);
                Assert.DoesNotContain(folder.Names(), name => name.Contains("broken", StringComparison.Ordinal));
                // After the restart the file must hold exactly the record in play, whichever of
                // the two it came from.
                Assert.Equal(Game.Json(Game.Record), host.SavedText());
            }
        }
    }

    /// <summary>
    /// Each case gives the files found, the coins loaded and the exact names left afterwards, so a
    /// forgotten temporary file fails it. A complete temporary file wins, 50 over 40 and 33; a
    /// truncated one is passed over, and a truncated save is kept as ply.dat.broken while the
    /// backup's 33 loads.
    /// </summary>
    public static TheoryData<string, (string Name, string Text)[], double, string[]> Leftovers => new()
    {
        {
            "a half-written temporary file and a truncated save, with a backup",
            [("ply.dat.tmp", "{\"Coin\":9"), ("ply.dat", "{\"Coin\":40,\"Ge"), ("ply.dat.bak", "{\"Coin\":33}")],
            33, ["ply.dat", "ply.dat.bak", "ply.dat.broken"]
        },
        {
            "a half-written temporary file and a truncated save, without a backup",
            [("ply.dat.tmp", "{\"Coin\":9"), ("ply.dat", "{\"Coin\":40,\"Ge")],
            0, ["ply.dat", "ply.dat.bak", "ply.dat.broken", "prefs.json", "prefs.json.bak"]
        },
        {
            "a complete temporary file whose rename never happened: the newest record",
            [("ply.dat.tmp", "{\"Coin\":50}"), ("ply.dat", "{\"Coin\":40}"), ("ply.dat.bak", "{\"Coin\":33}")],
            50, ["ply.dat", "ply.dat.bak"]
        },
        {
            "a save that is gone, with a backup",
            [("ply.dat.bak", "{\"Coin\":33}")],
            33, ["ply.dat", "ply.dat.bak"]
        },
        {
            "a half-written backup beside a good save",
            [("ply.dat.bak.tmp", "{\"Co"), ("ply.dat", "{\"Coin\":40}"), ("ply.dat.bak", "{\"Coin\":33}")],
            40, ["ply.dat", "ply.dat.bak"]
        },
    };

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void AStartAfterAnInterruptedRunFindsTheNewestCompleteRecord(string what, (string Name, string Text)[] files, double coin, string[] afterwards)
    {
        using var folder = new TempFolder();
        foreach (var (name, text) in files)
        {
            folder.Write(name, text);
        }

        using var host = Game.Running(folder.Path);
        // Runs past a flush so that the backup is renewed from the loaded record before the two
        // are compared.
        host.RunFor(SavedFileFlush + 1);

        Assert.Equal(coin, Game.Wallet.GetCoin());
        Assert.Equal(afterwards, folder.Names());
        Assert.True(host.SavedText() == host.SavedText("ply.dat.bak"), $"After {what}, the backup is not the saved game.");
    }

    [Fact]
    public void APowerLossAtAnyStepCostsAFewSecondsAndNeverTheSave()
    {
        // The uncut run serves to count the disk steps, each of which is then tried as the moment
        // of the cut.
        var uncut = new PowerLossDisk();
        Play(uncut, []);

        for (var cut = 0; cut < uncut.StepCount; cut++)
        {
            var disk = new PowerLossDisk();
            disk.CutPowerAtStep(cut);
            // The entry of 0 coins at time 0 allows a cut before the first credit, when nothing
            // has been saved and the list would otherwise be empty.
            var credits = new List<(double Time, double Coin)> { (0, 0) };
            Assert.Throws<SimulatedCrash>(() => Play(disk, credits));
            var diedAt = credits[^1].Time;

            using var folder = new TempFolder();
            // The folder is new but the disk is the one that lost power, so the game loads what
            // survived on it.
            using var host = Game.Quiet(folder.Path, _ => disk);

            var loaded = Game.Wallet.GetCoin();
            Assert.Contains(loaded, credits.Select(credit => credit.Coin));
            // A credit older than one flush interval plus one half-second frame must have
            // survived; newer ones may be lost. If no credit is that old, the nullable Max gives
            // null and the bound becomes 0.
            var surelyOnDisk = credits.Where(credit => credit.Time <= diedAt - SavedFileFlush - Step).Max(credit => credit.Coin as double?) ?? 0;
            Assert.True(loaded >= surelyOnDisk, $"Power lost at step {cut}: loaded {loaded}, but {surelyOnDisk} was saved more than {SavedFileFlush + Step} s before.");
        }
    }

    private const double SavedFileFlush = PizzaHeights.Platform.Files.SavedFile.FlushIntervalSeconds;

    private const float Step = 0.5f;

    /// <summary>Ten seconds of play, a credit of 1 coin every half second, then a pause; each credit and frame noted with its time.</summary>
    private static void Play(PowerLossDisk disk, List<(double Time, double Coin)> credits)
    {
        using var folder = new TempFolder();
        using var host = Game.Start(folder.Path, _ => disk);
        host.World.Find("Tower")!.SetActive(false);
        host.Step(Step);
        for (var i = 0; i < 20; i++)
        {
            // Noted before AddCoin because the power may go inside that call, after the new amount
            // has reached the disk. Noted afterwards, such an amount would be loaded without being
            // in the list.
            credits.Add((host.Clock.RealSeconds, Game.Wallet.GetCoin() + 1));
            Game.Wallet.AddCoin(1);
            host.Step(Step);
            credits.Add((host.Clock.RealSeconds, Game.Wallet.GetCoin()));
        }

        host.Pause(true);
    }

    private static (HeadlessHost Host, FaultyFiles Files) Prepared(TempFolder folder, Moment moment)
    {
        FaultyFiles? first = null;
        // Wraps the first disk only. Should the factory be asked again for the restart, it returns
        // the plain disk, so the recovering start meets no armed crash.
        var host = Game.Running(folder.Path, disk => first is null ? first = new FaultyFiles(disk) : disk);
        Game.Wallet.AddCoin(5);
        host.RunFor(SavedFileFlush + 1);
        switch (moment)
        {
            case Moment.SaveWhilePaused:
                host.Pause(true);
                break;
            case Moment.PeriodicFlush:
                // This credit is saved before any crash is armed, so 5 + 7 = 12 is already in the
                // file and just its flush is left to interrupt.
                Game.Wallet.AddCoin(7);
                break;
        }

        return (host, first!);
    }

    private static void Act(HeadlessHost host, Moment moment)
    {
        if (moment == Moment.PeriodicFlush)
        {
            host.RunFor(SavedFileFlush + 1);
        }
        else
        {
            Game.Wallet.AddCoin(7);
        }
    }
}
