using PizzaHeights.Ads;
using PizzaHeights.Content;
using PizzaHeights.Desktop.StandIns;
using PizzaHeights.Headless;
using PizzaHeights.Scene;
using PizzaHeights.Services;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Soak;

/// <summary>
/// A day of play by a bot that knows nothing of the game: from a fixed seed it presses whatever shown
/// control a tap would reach, taps beside them, drags and turns the wheel, presses keys, answers the
/// game services and the ads, pauses, loses focus, quits, crashes and moves the clock. Game time passes
/// in long frames between its actions, so a day is cheap, and the game gets frames of normal length
/// around each action to react. After every step <see cref="SoakChecks"/> and, across a restart, a
/// prestige or a cloud load, <see cref="SoakLedger"/> must hold. With stand-ins it plays against the
/// desktop's own services (local game services, sponsor cards) with their failure paths on.
/// </summary>
public sealed class SoakRun : IDisposable
{
    public const float NormalFrame = HeadlessHost.DefaultStepSeconds;

    private const int FramesBefore = 10;
    private const int FramesAfter = 30;

    private readonly Random random;
    private readonly TempFolder folder = new();
    private readonly SoakChecks checks = new();
    private readonly SoakAway away;
    private readonly (int Weight, string Name, Action Act)[] actions;
    private SoakSnapshot? pressedWhenCrashed;
    private string? controlWhenCrashed;

    /// <param name="standIns">The desktop's stand-ins for the services, failing as often as these say; the tests' fakes when null.</param>
    public SoakRun(int seed, StandInFailures? standIns = null)
    {
        random = new Random(seed);
        Figures = new SoakFigures { Seed = seed };
        SoakStart.Prepare(seed, folder.Path);
        var options = new HeadlessOptions
        {
            Seed = seed,
            StartOrder = StartOrder.Of,
            DataDirectory = folder.Path,
            Files = disk => Disk = new FaultyFiles(disk),
        };
        if (standIns is not null)
        {
            options = options with
            {
                GameServices = (host, completions) => new LocalGameServices(
                    LocalGameServices.FolderIn(host.DataDirectory), host.Clock, host.Log, completions, ServicesValues.Current.Catalogue, standIns),
                Ads = () => new SponsorCardService(standIns),
            };
        }

        Host = new HeadlessHost(GameScene.Build, options);
        Host.Step();
        away = new SoakAway(this, random);
        var hands = new SoakHands(this, random);
        var transfers = new SoakTransfers(this, random);
        actions =
        [
            (60, "press a control", hands.PressAControl),
            (4, "tap beside the controls", hands.TapAnywhere),
            (6, "drag", hands.Drag),
            (4, "turn the wheel", hands.TurnTheWheel),
            (4, "press a key", hands.PressAKey),
            (12, "answer the game services", AnswerTheServices),
            (6, "answer the ad", AnswerTheAd),
            (5, "load the cloud copy or paste a saved game", transfers.LoadOrPaste),
            (3, "pause", away.Pause),
            (3, "lose focus", away.LoseFocus),
            (2, "quit and start again", away.QuitAndRestart),
            (2, "crash and start again", away.CrashAndRestart),
            (4, "arm a crash in the middle of a write", away.ArmACrash),
            (3, "move the clock", away.MoveTheClock),
        ];
    }

    public HeadlessHost Host { get; }

    public SoakFigures Figures { get; }

    /// <summary>The disk of the running process, which can kill it in the middle of a write.</summary>
    public FaultyFiles Disk { get; private set; } = null!;

    internal SoakChecks Checks => checks;

    /// <summary>Plays until <paramref name="gameHours"/> of game time have passed, or throws a <see cref="SoakFault"/>.</summary>
    public void PlayFor(double gameHours)
    {
        Step("start", () => { });
        while (Figures.GameSeconds < gameHours * 3600)
        {
            var (_, name, act) = Choose();
            Step(name, () =>
            {
                Idle();
                act();
                Frames(FramesAfter);
            });
        }
    }

    /// <summary>The failures the services answered with, read from the log: ad loads that brought nothing, sign-ins that did not sign in.</summary>
    public void CountFailures()
    {
        Figures.AdLoadsFailed = Host.Log.Lines.Count(line => line.StartsWith(ADManager.LoadFailed, StringComparison.Ordinal));
        Figures.SignInsFailed = Host.Log.Lines.Count(line => line is GPGSManager.CanceledLine or GPGSManager.ErrorLine);
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }

    /// <summary>Runs frames of game time, counted as played; a paused game only lets real time pass.</summary>
    internal void Frame(float seconds)
    {
        Host.Step(seconds);
        if (!Host.IsPaused)
        {
            Figures.GameSeconds += seconds;
        }
    }

    internal void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(NormalFrame);
        }
    }

    internal void Pressed(string path)
    {
        Figures.ControlsPressed++;
        Figures.PressedControls[path] = Figures.PressedControls.GetValueOrDefault(path) + 1;
    }

    private void Step(string name, Action act)
    {
        Figures.Steps++;
        try
        {
            try
            {
                act();
            }
            catch (SimulatedCrash)
            {
                away.AfterACrash(pressedWhenCrashed, controlWhenCrashed);
            }

            pressedWhenCrashed = null;
            controlWhenCrashed = null;
            checks.After(Host);
        }
        catch (Exception cause) when (cause is not SoakFault)
        {
            Figures.Faults++;
            throw new SoakFault(Figures.Seed, Figures.Steps, name, cause);
        }
    }

    private (int Weight, string Name, Action Act) Choose() => random.Pick(actions, action => action.Weight);

    /// <summary>Time passes in long frames, mostly seconds, sometimes minutes, then a few frames of normal length before the action.</summary>
    private void Idle()
    {
        var seconds = random.NextDouble() switch
        {
            < 0.8 => 1 + (random.NextDouble() * 9),
            < 0.98 => 10 + (random.NextDouble() * 110),
            _ => 120 + (random.NextDouble() * 780),
        };
        var frame = 0.25f + (float)(random.NextDouble() * 1.75);
        for (var passed = 0.0; passed < seconds; passed += frame)
        {
            Frame(frame);
        }

        Frames(FramesBefore);
    }

    /// <summary>The service answers everything it was asked so far, each request with an outcome of its own.</summary>
    private void AnswerTheServices()
    {
        var pending = Host.Services.Pending;
        while (pending.Count > 0)
        {
            Host.Services.Release(pending[0].Kind, random.NextDouble() switch
            {
                < 0.8 => FakeOutcome.Success,
                < 0.88 => FakeOutcome.Failure,
                < 0.92 => FakeOutcome.Canceled,
                _ => FakeOutcome.UnreadableContent,
            });
            Figures.ServiceAnswers++;
        }

        WatchingRebuilds(() => Frame(NormalFrame));
    }

    private void AnswerTheAd()
    {
        if (Host.World.Services.Ads is not HeadlessAds ads)
        {
            AnswerTheSponsorCard();
            return;
        }

        if (ads.Showing is null)
        {
            return;
        }

        if (random.NextDouble() < 0.8)
        {
            ads.WatchToEnd();
            Figures.AdsWatched++;
        }
        else
        {
            ads.CloseEarly();
            Figures.AdsClosedEarly++;
        }

        WatchingRebuilds(() => Frame(NormalFrame));
    }

    /// <summary>A sponsor card on the screen is closed early, or watched until it thanks and closed in the very next frame.</summary>
    private void AnswerTheSponsorCard()
    {
        const string card = SponsorCard.RootName + "/Card";
        if (Host.World.Find(card) is null)
        {
            return;
        }

        if (random.NextDouble() < 0.8)
        {
            while (Host.World.Find(card + "/Countdown")?.GetComponent<PizzaHeights.Engine.Widgets.Label>()?.Text != Host.World.Services.Localization.GetString(SponsorCard.EarnedKey, []))
            {
                Frame(NormalFrame);
            }

            Figures.AdsWatched++;
            Figures.AdsClosedAsTheyPaid++;
        }
        else
        {
            Figures.AdsClosedEarly++;
        }

        WatchingRebuilds(() => Host.Click(card + "/Close"), card + "/Close");
    }

    /// <summary>
    /// Runs a frame in which something may be clicked. A world rebuilt by it must be a prestige, a cloud load
    /// or a pasted game, and the saved game after it what that one may leave; a crash in it is judged by what was pressed.
    /// </summary>
    internal void WatchingRebuilds(Action frame, string? control = null)
    {
        var before = SoakSnapshot.Take();
        var generation = Host.World.Generation;
        var floors = TowerManager.Instiance!.kitchens.Count;
        try
        {
            frame();
        }
        catch (SimulatedCrash)
        {
            pressedWhenCrashed = before;
            controlWhenCrashed = control ?? Host.World.Pointer.LastClicked?.GameObject.Path;
            throw;
        }

        var clicked = Host.World.Pointer.LastClicked?.GameObject.Path;
        if (Host.World.Generation == generation)
        {
            Figures.FloorsBought += TowerManager.Instiance!.kitchens.Count - floors;
            return;
        }

        if (random.NextDouble() < 0.5)
        {
            away.FlickerTheFocus();
        }

        Frame(NormalFrame);
        Rebuilt(clicked, before);
    }

    private void Rebuilt(string? clicked, SoakSnapshot before)
    {
        switch (clicked)
        {
            case SoakSnapshot.PrestigeYes:
                SoakLedger.AcrossPrestige(before.Record, before.PrestigePoints, before.PrestigeRequirement, Game.Record);
                Figures.Prestiges++;
                break;
            case SoakSnapshot.CloudLoad when before.CloudCopy is { } copy:
                SoakLedger.AcrossCloudLoad(copy, Game.Record);
                Figures.CloudLoads++;
                break;
            case SoakSnapshot.PastedGame when before.Pasted is { } pasted:
                SoakLedger.AcrossCloudLoad(pasted, Game.Record);
                Figures.PastedGames++;
                break;
            default:
                throw new InvalidOperationException($"The world was built again after {clicked ?? "a frame without a click"}.");
        }
    }
}
