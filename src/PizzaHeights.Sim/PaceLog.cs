/*
 * Turns the running total of coins earned into each minute's own earnings by remembering the total
 * at the previous write.
 */
namespace PizzaHeights.Sim;

/// <summary>The minutes of one run, kept for its plot.</summary>
public sealed class PaceLog : IMinuteLog
{
    private readonly List<PaceSample> samples = [];
    private double earnedBefore;

    public IReadOnlyList<PaceSample> Samples => samples;

    public void Write(MinuteState minute, double coins, double coinsEarned, PizzaLedger ledger, TowerState tower)
    {
        var levels = tower.Floors.Select(floor => floor.Level).ToArray();
        samples.Add(new PaceSample(minute.Minute, coinsEarned - earnedBefore, levels.Length, levels, tower.Elevator.Level, tower.Sales.Level)
        {
            ClockDays = minute.ClockDays,
            PrestigeLevel = minute.PrestigeLevel,
            ResearchLevels = minute.ResearchLevels,
        });
        // Totals of 100, 250 and 250 give samples of 100, 150 and 0, which holds only while
        // minutes arrive in order.
        earnedBefore = coinsEarned;
    }
}
