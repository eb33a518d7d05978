namespace PizzaHeights.Sim;

/// <summary>What a run records at the end of every game minute.</summary>
public interface IMinuteLog
{
    void Write(MinuteState minute, double coins, double coinsEarned, PizzaLedger ledger, TowerState tower);
}
