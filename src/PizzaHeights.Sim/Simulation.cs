using PizzaHeights.Platform.Files;
using PizzaHeights.Platform.Headless;
using PizzaHeights.Scene;
using PizzaHeights.Tower;

namespace PizzaHeights.Sim;

/// <summary>
/// The real scene on the headless host, stepped at a fixed 1/60 s. The saved game stays on: the wallet
/// saves on every coin change, as in the game, but into the run's data directory held in memory, which
/// reaches the disk once, when the run ends (at its end or stopped half-way), so the next run goes on
/// from it.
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
    private MemoryFileSystem? folder;
    private CoinManager? wallet;
    private double? firstUpgradeSecond;
    private int purchases;
    private double coinsEarned;
    private long frame;

    public Simulation(RunOptions options)
    {
        this.options = options;
        host = new HeadlessHost(GameScene.Build, new HeadlessOptions
        {
            DataDirectory = options.DataDirectory,
            StartOrder = StartOrder.Of,
            LockDataDirectory = true,
            Files = disk => folder = new MemoryFileSystem(disk),
        });
        bot = options.Bot switch
        {
            BotKind.Greedy => new GreedyBot(),
            BotKind.Balanced => new BalancedBot(),
            _ => null,
        };
    }

    public double GameSeconds => frame / (double)FramesPerSecond;

    /// <summary>Asked for twice a frame: kept until its world is torn down, instead of looked up in the process's registry each time.</summary>
    private CoinManager Wallet => wallet is { IsDestroyed: false }
        ? wallet
        : wallet = CoinManager.Instiance ?? throw new InvalidOperationException("No wallet is registered.");

    /// <summary>
    /// Runs the whole length, or until <paramref name="stop"/> is asked for (then the frame under way is
    /// the last); the first frame loads the saved game, so counting begins after it.
    /// </summary>
    public void Run(IReadOnlyList<IMinuteLog> logs, CancellationToken stop = default)
    {
        var frames = Math.Max(1, (long)Math.Ceiling((options.Seconds * FramesPerSecond) - 1e-6));
        host.Step(FrameSeconds);
        frame++;
        ledger.Begin();
        while (frame < frames && !stop.IsCancellationRequested)
        {
            Step();
            ledger.Observe();
            if (frame % FramesPerSecond == 0)
            {
                Play();
            }

            if (frame % FramesPerMinute == 0)
            {
                var tower = TowerState.Read();
                foreach (var log in logs)
                {
                    log.Write(frame / FramesPerMinute, Wallet.GetCoin(), coinsEarned, ledger, tower);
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
        Wallet.GetCoin(),
        coinsEarned,
        ledger.Cooked,
        ledger.Sold,
        purchases,
        firstUpgradeSecond,
        floorsBought,
        TowerState.Read());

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

    /// <summary>Purchases happen between frames, so within a frame the wallet only grows by sales.</summary>
    private void Step()
    {
        var before = Wallet.GetCoin();
        host.Step(FrameSeconds);
        frame++;
        coinsEarned += Math.Max(0, Wallet.GetCoin() - before);
    }

    private void Play()
    {
        if (bot?.Play() is not { } made)
        {
            return;
        }

        purchases++;
        if (made.Kind == PurchaseKind.Floor)
        {
            floorsBought.Add(new FloorPurchase(made.Floor, GameSeconds));
        }
        else
        {
            firstUpgradeSecond ??= GameSeconds;
        }
    }
}
