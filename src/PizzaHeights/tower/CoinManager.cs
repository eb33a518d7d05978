using System.Globalization;
using PizzaHeights.Engine;
using PizzaHeights.Frame;
using PizzaHeights.Persistence;
using PizzaHeights.Presentation;

namespace PizzaHeights.Tower;

/// <summary>
/// The wallet: the only place where coins, gems and research points change. Every change is shown on
/// the HUD and written through to the saved game and its file before the call returns, so quitting (or
/// crashing) at any moment keeps it; a purchase of several levels changes the record in memory level by
/// level and is then settled, shown and written once. Buyers check a balance before they debit it; the wallet itself
/// accepts any amount.
/// </summary>
public sealed class CoinManager : Manager
{
    private static readonly Singleton<CoinManager> Registration = new();

    private double coin;
    private int researchPoint;
    private int gem;

    public static CoinManager? Instiance => Registration.Instance;

    /// <summary>Counts the changes of any balance, so a view can tell in one comparison whether it has to look again.</summary>
    public long Version { get; private set; }

    private static PlayerDataSet Saved => DataManagerJson.PlayerDataSet;

    public override void Initialize()
    {
        base.Initialize();
        Registration.Register(this);
    }

    public double GetCoin() => coin;

    public int Gem() => gem;

    public int ResearchPoint() => researchPoint;

    public void AddCoin(double amount)
    {
        coin = HeldFinite(coin + amount);
        Version++;
        UIManager.Instiance?.CoinText(coin);
        Saved.MyData.Coin = coin;
        Saved.MyData.Statistics.Credited(amount);
        Saved.Save();
    }

    public void AddGem(int amount)
    {
        gem = PlayBounds.Add(gem, amount);
        Version++;
        UIManager.Instiance?.GemText(gem);
        Saved.MyData.Gem = gem;
        Saved.Save();
    }

    /// <summary>
    /// Changes coins and gems in one write of the file, so a trade of one for the other (a coin pack) is on
    /// the disk whole or not at all, whenever the game dies.
    /// </summary>
    public void AddCoinAndGem(double coins, int gems)
    {
        AddGemInMemory(gems);
        AddCoin(coins);
        UIManager.Instiance?.GemText(gem);
    }

    public void AddResearchPoint(int amount)
    {
        researchPoint = PlayBounds.Add(researchPoint, amount);
        Version++;
        UIManager.Instiance?.ResearchPointText(researchPoint);
        Saved.MyData.ResearchPoint = researchPoint;
        Saved.Save();
    }

    /// <summary>
    /// Takes one price of a purchase off the balance and the record, not yet shown or written: the purchase
    /// pays each of its levels in turn, exactly as separate purchases would, and then <see cref="Settle"/>s.
    /// </summary>
    public void DebitInMemory(double price)
    {
        coin = HeldFinite(coin - price);
        Version++;
        Saved.MyData.Coin = coin;
    }

    /// <summary>Adds a purchase's milestone gems to the balance and the record, not yet shown or written.</summary>
    public void AddGemInMemory(int amount)
    {
        gem = PlayBounds.Add(gem, amount);
        Version++;
        Saved.MyData.Gem = gem;
    }

    /// <summary>Shows the balances a purchase left and writes the saved game once, with everything the purchase changed in it.</summary>
    public void Settle()
    {
        UIManager.Instiance?.CoinText(coin);
        UIManager.Instiance?.GemText(gem);
        Saved.Save();
    }

    /// <summary>The balances come from the saved game before any other object's first frame can credit or debit them.</summary>
    protected override void OnStart()
    {
        var saved = Saved.MyData;
        Version++;
        coin = saved.Coin;
        UIManager.Instiance?.CoinText(coin);
        gem = saved.Gem;
        UIManager.Instiance?.GemText(gem);
        researchPoint = saved.ResearchPoint;
        UIManager.Instiance?.ResearchPointText(researchPoint);
    }

    /// <summary>
    /// A sum past the largest finite amount is held there, and one that is not a number leaves the balance
    /// as it was, each with a log line: a non-finite balance could never be written to the file again.
    /// </summary>
    private double HeldFinite(double sum)
    {
        if (double.IsFinite(sum))
        {
            return sum;
        }

        var held = FiniteAmount.Nearest(sum, whenNaN: coin);
        var what = double.IsNaN(sum) ? "A coin amount that is not a number was ignored" : "The coin balance went past the largest finite amount";
        World.Services.Log.Write(string.Create(CultureInfo.InvariantCulture, $"{what}; the balance is held at {held}."));
        return held;
    }
}
