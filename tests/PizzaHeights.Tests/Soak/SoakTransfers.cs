
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;

namespace PizzaHeights.Tests.Soak;

/// <summary>
/// The soak's way to the two doors that replace the whole game: the cloud copy's load and the pasted
/// saved game. Random presses alone reach them about once a day; these go there on purpose, and copy the
/// game to the clipboard first now and then, so a later paste brings back an older game.
/// </summary>
public sealed class SoakTransfers(SoakRun run, Random random)
{
    private const string Settings = "Canvas/Panels/Settings";
    private const string Statistics = "Canvas/Panels/Statistics";

    public void LoadOrPaste()
    {
        if (random.NextDouble() < 0.5)
        {
            LoadTheCloudCopy();
        }
        else
        {
            CopyOrPaste();
        }
    }

    private void LoadTheCloudCopy()
    {
        if (!Press("Canvas/HUD/Settings") || !Press(Settings + "/CloudLoad"))
        {
            return;
        }

        // The fakes answer when told; the stand-ins answer in the frames that follow.
        foreach (var kind in new[] { FakeRequestKind.Open, FakeRequestKind.Read })
        {
            if (run.Host.Services.Pending.Any(request => request.Kind == kind))
            {
                run.Host.Services.Release(kind, FakeOutcome.Success);
                run.Figures.ServiceAnswers++;
            }

            run.WatchingRebuilds(() => run.Frame(SoakRun.NormalFrame));
        }

        run.Frames(2);
        Press(SoakSnapshot.CloudLoad);
    }

    private void CopyOrPaste()
    {
        if (!Press("Canvas/HUD/Settings") || !Press(Settings + "/OpenStatistics"))
        {
            return;
        }

        if (random.NextDouble() < 0.4 || string.IsNullOrEmpty(run.Host.Clipboard.GetText()))
        {
            Press(Statistics + "/Export");
            return;
        }

        if (Press(Statistics + "/Import"))
        {
            Press(SoakSnapshot.PastedGame);
        }
    }

    /// <summary>Presses the control if a tap would reach it now; false when it cannot be pressed.</summary>
    private bool Press(string path)
    {
        if (run.Host.World.Find(path)?.GetComponent<Button>() is not { } button || PointerHits.WhyNotTappable(button, out _) is not null)
        {
            return false;
        }

        run.WatchingRebuilds(() => run.Host.Click(path), path);
        run.Figures.GameSeconds += SoakRun.NormalFrame;
        run.Pressed(path);
        return true;
    }
}
