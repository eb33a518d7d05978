using PizzaHeights.Persistence;
using PizzaHeights.Platform.Timing;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Soak;

/// <summary>
/// The soak's ways of leaving the game: pauses, focus losses, quits, crashes (a restart without the quit's
/// save) and a clock moved forward or back. It remembers when the game was last left, so it knows what the
/// next start may pay for the time away.
/// </summary>
public sealed class SoakAway(SoakRun run, Random random)
{
    private const double MaxMultiplier = 3;
    private const int MostStepsToACrash = 30;

    private DateTime? leftAt;

    private ManualClock Clock => run.Host.Clock;

    public void Pause()
    {
        Left();
        run.Host.Pause(true);
        run.Figures.Pauses++;
        PassRealTime(AnAbsence());
        if (random.NextDouble() < 0.1)
        {
            Restart(crashed: true);
            return;
        }

        run.Host.Pause(false);
        leftAt = null;
    }

    public void LoseFocus()
    {
        Left();
        run.Host.Focus(false);
        run.Figures.FocusLosses++;
        run.Frames(random.Next(1, 120));
        run.Host.Focus(true);
        leftAt = null;
    }

    /// <summary>A focus loss timed into the first frames of a world just rebuilt, when nothing of it has loaded yet.</summary>
    public void FlickerTheFocus()
    {
        Left();
        run.Host.Focus(false);
        run.Figures.FocusLosses++;
        run.Figures.FocusLossesInARebuild++;
        run.Frames(random.Next(0, 3));
        run.Host.Focus(true);
        leftAt = null;
    }

    public void QuitAndRestart()
    {
        Left();
        run.Host.Quit();
        SoakLedger.AcrossQuit(Game.Record, run.Host.Saved());
        run.Figures.Quits++;
        var absence = TimeSpan.FromSeconds(AnAbsence());
        Clock.SetNow(Clock.Now + absence);
        run.Figures.SecondsAway += absence.TotalSeconds;
        Restart(crashed: false);
    }

    public void CrashAndRestart() => Restart(crashed: true);

    /// <summary>
    /// Arms the disk to kill the process at one of the next steps that change a file, leaving that write
    /// half done, whatever the game is doing then: a sale, a purchase, a pause, a prestige.
    /// </summary>
    public void ArmACrash() => run.Disk.CrashAtStep(random.Next(0, MostStepsToACrash));

    /// <summary>
    /// The process died in the middle of a write. The next start must load the last saved game the game
    /// finished writing, and, where a control was being pressed, that save must hold all or nothing of
    /// what the press bought.
    /// </summary>
    public void AfterACrash(SoakSnapshot? pressed, string? control)
    {
        run.Figures.CrashesInAFrame++;
        Restart(crashed: true, LastFinishedSave());
        if (pressed is not null && control is not null)
        {
            SoakLedger.AllOrNothing(control, pressed, SoakLedger.Copy(Game.Record), TowerManager.Instiance!.OffValue);
        }
    }

    public void MoveTheClock()
    {
        var back = random.NextDouble() < 0.4;
        var span = TimeSpan.FromSeconds(AnAbsence());
        Clock.SetNow(back ? Clock.Now - span : Clock.Now + span);
        run.Figures.ClockMoves++;
        run.Figures.ClockMovesBack += back ? 1 : 0;
    }

    /// <summary>Seconds to a few days, spread evenly over their orders of magnitude.</summary>
    private double AnAbsence() => Math.Pow(10, 1 + (random.NextDouble() * 4.5));

    private void Left() => leftAt = Clock.Now;

    private void PassRealTime(double seconds)
    {
        var chunk = seconds / 10;
        for (var i = 0; i < 10; i++)
        {
            run.Frame((float)chunk);
        }

        run.Figures.SecondsAway += seconds;
    }

    /// <summary>A new process on the same files; its first frame pays the offline earnings, and nothing else may change.</summary>
    private void Restart(bool crashed, PlayerData? lastSaved = null)
    {
        var before = lastSaved ?? run.Host.Saved();
        if (crashed)
        {
            run.Figures.Crashes++;
        }

        run.Host.Restart();
        run.Checks.NewProcess();
        run.Host.Step();
        var paid = TowerManager.Instiance!.OffValue;
        OfflinePayment(paid);
        SoakLedger.AcrossRestart(before, Game.Record, paid);
        leftAt = null;
    }

    /// <summary>A save whose rename never happened is the newest if it was written whole; else the file is.</summary>
    private PlayerData LastFinishedSave()
    {
        var interrupted = Path.Combine(run.Host.DataDirectory, Game.SaveFile + ".tmp");
        if (File.Exists(interrupted))
        {
            try
            {
                return PlayerDataJson.Parse(File.ReadAllBytes(interrupted));
            }
            catch (InvalidDataException)
            {
                // Torn in the middle of its write: it never held a finished save.
            }
        }

        return run.Host.Saved();
    }

    /// <summary>Nothing for a game that was never left, or left less than a minute ago; never more than two hours at the largest buff.</summary>
    private void OfflinePayment(double paid)
    {
        var stored = leftAt is { } at && DateText.TryRead(DateText.Write(at), out var second) ? Clock.Now - second : (TimeSpan?)null;
        if (stored is not { TotalMinutes: >= 1 } && paid != 0)
        {
            throw new InvalidOperationException($"The start paid {paid} offline coins for {stored?.ToString() ?? "no time"} away.");
        }

        var tower = TowerManager.Instiance!;
        var most = tower.Calculate(TowerManager.OfflineCapMinutes) * tower.SalesDepartment.Price() * TowerManager.OfflinePayout * MaxMultiplier;
        if (paid < 0 || paid > most)
        {
            throw new InvalidOperationException($"The start paid {paid} offline coins; two hours at the largest buff pay at most {most}.");
        }
    }
}
