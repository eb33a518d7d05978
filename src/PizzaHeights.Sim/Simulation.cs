using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Scene;
using PizzaHeights.Tower;

namespace PizzaHeights.Sim;

/// <summary>
/// The real scene on the headless host, stepped at a fixed 1/60 s. The saved game stays on: the wallet
/// saves on every coin change, as in the game, but into the run's data directory held in memory, which
/// reaches the disk once, when the run ends (at its end or stopped half-way), so the next run goes on
/// from it. A session player's time away is a closed game: it quits, the clock moves on, and the next
/// start pays the offline earnings and takes the time off the research, as for a player.
/// </summary>
public sealed class Simulation : IDisposable
{
    public const int FramesPerSecond = 60;
    public const int FramesPerMinute = 60 * FramesPerSecond;
    private const float FrameSeconds = 1f / FramesPerSecond;

    private readonly RunOptions options;
    private readonly HeadlessHost host;
    private readonly PizzaLedger ledger = new();
    private readonly IBot? bot;
    private readonly List<FloorPurchase> floorsBought = [];
    private readonly LongGameLog longGame = new();
    private readonly DateTime startedAt;
    private MemoryFileSystem? folder;
    private HeadlessAds? ads;
    private CoinManager? wallet;
    private double? firstUpgradeSecond;
    private int purchases;
    private double coinsEarned;
    private long frame;
    private long sessionStartFrame;

    public Simulation(RunOptions options)
    {
        this.options = options;
        host = new HeadlessHost(GameScene.Build, new HeadlessOptions
        {
            DataDirectory = options.DataDirectory,
            StartOrder = StartOrder.Of,
            LockDataDirectory = true,

            // One folder in memory for every start of the game, so a session player's next start reads what the last one saved.
            Files = disk => folder ??= new MemoryFileSystem(disk),
            Ads = () => ads = new HeadlessAds(),
        });
        startedAt = host.Clock.Now;
        bot = options.Bot switch
        {
            BotKind.Greedy => new GreedyBot(),
            BotKind.Balanced => new BalancedBot(),
            BotKind.Full => new FullBot(new HostHands(host, () => ads, Step)),
            _ => null,
        };
    }

    public double GameSeconds => frame / (double)FramesPerSecond;

    /// <summary>Days on the clock since the run began: the game seconds played and, for a session player, the time away.</summary>
    public double ClockDays => (host.Clock.Now - startedAt).TotalDays;

    /// <summary>Asked for twice a frame: kept until its world is torn down, instead of looked up in the process's registry each time.</summary>
    private CoinManager Wallet => wallet is { IsDestroyed: false }
        ? wallet
        : wallet = CoinManager.Instiance ?? throw new InvalidOperationException("No wallet is registered.");

    /// <summary>
    /// Runs the whole length, or until <paramref name="stop"/> is asked for (then the frame under way is
    /// the last); the first frame loads the saved game, so counting begins after it. For a session
    /// player the length is the time on the clock, the time away included.
    /// </summary>
    public void Run(IReadOnlyList<IMinuteLog> logs, CancellationToken stop = default)
    {
        var frames = Math.Max(1, (long)Math.Ceiling((options.Seconds * FramesPerSecond) - 1e-6));
        host.Step(FrameSeconds);
        frame++;
        ledger.Begin();
        var nextSecond = (long)FramesPerSecond;
        var nextMinute = (long)FramesPerMinute;
        while (!IsOver(frames) && !stop.IsCancellationRequested)
        {
            Step();
            if (frame >= nextSecond)
            {
                nextSecond += FramesPerSecond;
                Play();
                longGame.Second(GameSeconds, ClockDays);
                ComeAndGo();
            }

            if (frame >= nextMinute)
            {
                nextMinute += FramesPerMinute;
                var tower = TowerState.Read();
                var minute = new MinuteState(frame / FramesPerMinute, ClockDays, PrestigeLevel(), ResearchDesk.LevelsDone());
                foreach (var log in logs)
                {
                    log.Write(minute, Wallet.GetCoin(), coinsEarned, ledger, tower);
                }
            }
        }
    }

    /// <summary>The game as it stands after the last frame.</summary>
    public SimSummary Summary(double wallSeconds) => new(
        GameSeconds,
        wallSeconds,
        GameSeconds / Math.Max(wallSeconds, 1e-9),
        BotNames.Of(options.Bot),
        options.Sessions?.ToString(),
        ClockDays,
        Wallet.GetCoin(),
        coinsEarned,
        ledger.Cooked,
        ledger.Sold,
        purchases,
        firstUpgradeSecond,
        floorsBought,
        TowerState.Read(),
        LongGame());

    /// <summary>
    /// Closes the game as a player would and writes its folder, so the saved game in a given folder can be
    /// played on. Loads on the road are sold as the game quits, so the saved balance can exceed the
    /// summary's by those. A temporary folder, removed with the host, is not written.
    /// </summary>
    public void Dispose()
    {
        try
        {
            if (!host.HasQuit)
            {
                host.Quit();
            }

            if (options.DataDirectory is not null)
            {
                folder?.WriteToDisk();
            }
        }
        finally
        {
            host.Dispose();
        }
    }

    private static int PrestigeLevel() => Math.Max(DataManagerJson.PlayerDataSet.MyData.prestigeLevel, 1);

    private bool IsOver(long frames) => options.Sessions is null
        ? frame >= frames
        : host.Clock.Now - startedAt >= TimeSpan.FromSeconds(options.Seconds);

    /// <summary>Purchases happen between frames, so within a frame the wallet only grows by sales (and by what a tap collects).</summary>
    private void Step(Action? frameWithInput = null)
    {
        var before = Wallet.GetCoin();
        if (frameWithInput is null)
        {
            host.Step(FrameSeconds);
        }
        else
        {
            frameWithInput();
        }

        frame++;
        coinsEarned += Math.Max(0, Wallet.GetCoin() - before);
        ledger.Observe();
    }

    private void Play()
    {
        var prestiges = (bot as FullBot)?.Prestiges;
        var levelBefore = PrestigeLevel();
        var made = bot?.Play();
        if (bot is FullBot full && full.Prestiges != prestiges)
        {
            longGame.Prestiged(GameSeconds, full.LastPrestigeExperience, PrestigeLevel() - levelBefore);
        }

        if (made is not { } bought)
        {
            return;
        }

        purchases++;
        if (bought.Kind == PurchaseKind.Floor)
        {
            floorsBought.Add(new FloorPurchase(bought.Floor, GameSeconds));
        }
        else
        {
            firstUpgradeSecond ??= GameSeconds;
        }
    }

    /// <summary>
    /// At the end of a session the game is closed as a player closes it; the time away passes on the
    /// clock alone, and the next start is a new process on the same files, whose first frame pays the
    /// offline earnings.
    /// </summary>
    private void ComeAndGo()
    {
        if (options.Sessions is not { } plan || frame - sessionStartFrame < plan.PlaySeconds * FramesPerSecond)
        {
            return;
        }

        host.Quit();
        host.Clock.Advance(plan.Away);
        host.Restart();
        host.Step(FrameSeconds);
        frame++;
        sessionStartFrame = frame;
        coinsEarned += Storefront.Tower.OffValue;
        longGame.Returned();
    }

    private LongGameFigures LongGame()
    {
        var full = bot as FullBot;
        return longGame.Figures(GameSeconds, full?.TipsCollected ?? 0, full?.Spins ?? 0, full?.BoostsUsed ?? 0);
    }
}
