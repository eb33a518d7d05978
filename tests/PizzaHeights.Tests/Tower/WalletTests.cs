/*
 * Checks that the three balances agree between memory, the saved file and the labels on the
 * screen, and that amounts which are not finite cannot spoil them. Add, Held and Saved let one
 * theory run over coins, gems and research: Add changes a balance, Held reads the running game and
 * Saved reads the file. A Restart without a Quit plays the crash, so what survives it must have
 * been written by the change itself.
 */
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Tower;

public sealed class WalletTests
{
    /// <summary>
    /// Chooses the balance in the theory's rows. Research is the default branch of the helpers, so
    /// a new member would be treated as research until they are extended.
    /// </summary>
    public enum Balance
    {
        Coins,
        Gems,
        Research,
    }

    [Fact]
    public void AFirstStartShowsNothingInTheWallet()
    {
        using var host = Game.Running();

        Assert.Equal(["0", "0", "0"], [host.Text("Canvas/HUD/Coins"), host.Text("Canvas/HUD/Gems"), host.Text("Canvas/HUD/Research")]);
        Assert.Equal((0, 0, 0), (Game.Wallet.GetCoin(), Game.Wallet.Gem(), Game.Wallet.ResearchPoint()));
    }

    /// <summary>
    /// Spending is adding a negative amount. The first row ends at exactly 0, and the others at 42,
    /// 5 and 43.
    /// </summary>
    public static TheoryData<Balance, int, int, string> Changes => new()
    {
        { Balance.Coins, 1250, -1250, "Canvas/HUD/Coins" },
        { Balance.Coins, 12, 30, "Canvas/HUD/Coins" },
        { Balance.Gems, 7, -2, "Canvas/HUD/Gems" },
        { Balance.Research, 3, 40, "Canvas/HUD/Research" },
    };

    /// <summary>
    /// No frame runs between a change and the reading of the file, so a save put off to the next
    /// frame would fail here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeIsInTheFileBeforeTheCallReturnsAndSurvivesACrash(Balance balance, int first, int second, string label)
    {
        using var host = Game.Running();

        Add(balance, first);
        Assert.Equal(first, Saved(host, balance));
        Add(balance, second);
        Assert.Equal(first + second, Saved(host, balance));
        Assert.Equal(first + second, Held(balance));
        // Kept as text, so the label after the restart is compared in the form it had before.
        var shown = host.Text(label);

        host.Restart();
        host.Step();

        Assert.Equal(first + second, Held(balance));
        Assert.Equal(shown, host.Text(label));
    }

    [Fact]
    public void AddingNoCoinsStillRewritesTheFileAndReplaysTheCoinAnimation()
    {
        FaultyFiles? files = null;
        using var host = Game.Running(files: disk => files = new FaultyFiles(disk));
        var animation = host.World.Find("Canvas/HUD/Coins")!.GetComponent<LabelAnimation>()!;
        var replays = animation.ReplayCount;
        var writes = files!.Count("replace ply.dat.tmp -> ply.dat");

        // Zero is not skipped as no change: it costs one write and one replay like other amounts.
        Game.Wallet.AddCoin(0);

        Assert.Equal(writes + 1, files.Count("replace ply.dat.tmp -> ply.dat"));
        Assert.Equal(replays + 1, animation.ReplayCount);
    }

    /// <summary>
    /// The first addition starts from 0 and just fits, so it logs nothing. The second and the
    /// infinite one go past the limit and log a line each. An amount that is not a number leaves
    /// the balance alone, and taking the largest amount away again gives exactly 0.
    /// </summary>
    [Fact]
    public void ACoinBalanceThatOverflowsIsHeldAtTheLargestFiniteAmountWithALogLineEachTime()
    {
        using var host = Game.Running();

        Game.Wallet.AddCoin(double.MaxValue);
        Game.Wallet.AddCoin(double.MaxValue);
        Game.Wallet.AddCoin(double.PositiveInfinity);

        Assert.Equal(double.MaxValue, Game.Wallet.GetCoin());
        Assert.Equal(double.MaxValue, host.Saved().Coin);
        Assert.Equal(2, host.Lines("went past the largest finite amount"));

        Game.Wallet.AddCoin(double.NaN);
        Assert.Equal(double.MaxValue, Game.Wallet.GetCoin());
        Assert.Equal(1, host.Lines("not a number was ignored"));

        Game.Wallet.AddCoin(-double.MaxValue);
        Assert.Equal(0, host.Saved().Coin);
    }

    [Fact]
    public void AnAmountOfTheRecordThatIsNotFiniteIsHeldFiniteWhenSaved()
    {
        using var host = Game.Running();
        // These values bypass the wallet, so they are met when the record is saved, which adding a
        // gem brings about. Infinity becomes the largest finite amount and not-a-number becomes 0,
        // with two repair lines in the log.
        Game.Record.KitchensPizzaCount[0] = double.PositiveInfinity;
        Game.Record.prestigeEXP = float.NaN;

        Game.Wallet.AddGem(1);

        Assert.Equal(double.MaxValue, host.Saved().KitchensPizzaCount[0]);
        Assert.Equal(0, host.Saved().prestigeEXP);
        Assert.Equal(2, host.Lines("Repaired the saved game"));
        Assert.False(PizzaHeights.Persistence.DataManagerJson.IsSaveFailing);
    }

    [Fact]
    public void TheFirstWalletStaysRegistered()
    {
        using var host = Game.Running();
        var second = host.World.CreateObject("SecondWallet").AddComponent<CoinManager>();
        // Initialize is where a manager could register itself. The first one must stay, or code
        // that reads Instiance would change a different wallet from the one the game started with.
        second.Initialize();

        Assert.NotSame(second, CoinManager.Instiance);
    }

    private static void Add(Balance balance, int amount)
    {
        switch (balance)
        {
            case Balance.Coins:
                Game.Wallet.AddCoin(amount);
                break;
            case Balance.Gems:
                Game.Wallet.AddGem(amount);
                break;
            default:
                Game.Wallet.AddResearchPoint(amount);
                break;
        }
    }

    /// <summary>
    /// Returns double for all three balances so that one assertion can compare them with the sums
    /// of the rows.
    /// </summary>
    private static double Held(Balance balance) => balance switch
    {
        Balance.Coins => Game.Wallet.GetCoin(),
        Balance.Gems => Game.Wallet.Gem(),
        _ => Game.Wallet.ResearchPoint(),
    };

    /// <summary>
    /// Reads the saved record and not Game.Record, which would show a change even if it had not
    /// been written.
    /// </summary>
    private static double Saved(PizzaHeights.Headless.HeadlessHost host, Balance balance)
    {
        var saved = host.Saved();
        return balance switch
        {
            Balance.Coins => saved.Coin,
            Balance.Gems => saved.Gem,
            _ => saved.ResearchPoint,
        };
    }
}
